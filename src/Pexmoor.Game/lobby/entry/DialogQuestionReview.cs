/*
 * Extends the question dialog with a picture and a third button that has its own event. Its
 * setters return this type, so that they can be chained.
 */
namespace Lobby;

/// <summary>A question put by the mascot, which can offer never to ask again.</summary>
public sealed class DialogQuestionReview : DialogQuestion
{
    internal Image _characterImage = null!;
    internal Sprite[] _characterSprites = [];
    internal Button _neverShowButton = null!;

    public event Action? onClickBlockButton;

    public DialogQuestionReview SetImageState(int index)
    {
        _characterImage.sprite = _characterSprites[index];
        return this;
    }

    /// <summary>
    /// This only makes the button visible; the caller also sets its text and subscribes to
    /// onClickBlockButton.
    /// </summary>
    public DialogQuestionReview ShowNeverShowAgainButton()
    {
        _neverShowButton.sceneObject.SetActive(true);
        return this;
    }

    public DialogQuestionReview SetNeverShowButtonText(string text)
    {
        Write(_neverShowButton.label, text);
        return this;
    }

    public void OnClickBlockButton()
    {
        // The handler runs only when the inherited TryAnswer accepts the click.
        if (TryAnswer()) onClickBlockButton?.Invoke();
    }
}
