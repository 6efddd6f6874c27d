/*
 * Instantiates a showcase that fires and pictures the weapon, and swaps the loading view for the
 * picture and buttons once the showcase reports back. Initialize must run before SetWeapon, which
 * sets the showcase going. Pressing OK shares the picture and leaves the dialog open until the
 * share ends.
 */
namespace Lobby;

/// <summary>Shows the picture of a weapon once it is taken, and asks whether to share it.</summary>
public sealed class DialogQuestionWeaponShare : DialogQuestion
{
    private static readonly Vector3 SHOWCASE_POSITION = new(1000, 1000, 0);

    internal ShareWeaponController _showcaseTemplate = null!;
    internal RawImage _rawImage = null!;
    internal SceneObject _loadingGroup = null!;
    internal SceneObject _loadedGroup = null!;
    internal SceneObject _buttonGroup = null!;

    private ShareWeaponController? _shareWeaponController;
    private bool _isSharing;

    public override void Initialize()
    {
        var showcase = _shareWeaponController = Instantiate(_showcaseTemplate, SHOWCASE_POSITION);
        _rawImage.texture = showcase.renderTexture;
        showcase.onImageLoaded += ShowPicture;
        onClose += () => Destroy(showcase.sceneObject);
    }

    public DialogQuestionWeaponShare SetWeapon(int weaponID)
    {
        _shareWeaponController!.Init(weaponID);
        return this;
    }

    public override void OnClickOkButton()
    {
        if (_isSharing || isClosing) return;
        _isSharing = true;
        _shareWeaponController!.Share(OnShareEnd);
        Sound.Clip.Click3.PlaySfx();
        onClickOkButton?.Invoke();
    }

    private void ShowPicture()
    {
        // The showcase also raises onImageLoaded when it is destroyed, so closing early leads here
        // with nothing to show.
        if (isClosing) return;
        _loadingGroup.SetActive(false);
        _loadedGroup.SetActive(true);
        _buttonGroup.SetActive(true);
    }

    private void OnShareEnd()
    {
        // CloseDialog is given no target, and another dialog may have opened on top during the
        // share.
        if (Dialog.top == this) Dialog.CloseDialog();
    }
}
