using System.Collections;

namespace Lobby;

/// <summary>A stage far from everything else, where the hero fires a weapon for a moment to have its picture taken.</summary>
public sealed class ShareWeaponController : Component
{
    /// <summary>The seconds for which a weapon fires before its picture is taken.</summary>
    public sealed record WeaponWaitDuration(int index, string weaponName, float duration);

    public const string FILE_NAME = "shared_img.jpeg";

    private static readonly Vector3 HELD_POSITION = new(0.5f, 0, 0);

    internal PlayerActor _playerActor = null!;
    internal Actor _enemyActor = null!;
    internal Image _weaponImage = null!;
    internal RenderTexture renderTexture = null!;
    internal SceneObject _cameraObject = null!;
    internal Transform _stagePlace = null!;
    internal Vector2 _roomSize;
    internal List<WeaponWaitDuration> weaponWaitDurationList = [];

    /// <summary>Raised once: when the picture is ready, or when the showcase goes before that.</summary>
    public event Action? onImageLoaded;

    public event Action? onShareEnd;

    private static ProfileData profile => ProfileManager.inst.profile;

    public void Init(int weaponID)
    {
        Silence();
        string nameKey = TableManager.GetTable<WeaponInfoTable>()[weaponID].nameKey;
        AnalyticsManager.Event_ShareWeapon(Localizer.Get(nameKey, Localizer.Language.EN_US));
        PlaceRoom();
        WeaponImageRefresh(weaponID);

        var weapon = _playerActor.weaponChanger.ChangeTo(weaponID);
        weapon.rotator.enabled = false;
        weapon.shotTweening = Vector3.one;
        weapon.transform.localPosition = HELD_POSITION;
        StartTask(TakePicture(weaponWaitDurationList[weaponID].duration));
    }

    public void WeaponImageRefresh(int weaponId) =>
        _weaponImage.sprite = DataContainer.GetWeaponSpriteByLevel(weaponId, profile.weaponInfos[weaponId].weaponLevel);

    public void Share(Action onProcessEnd)
    {
        onShareEnd += onProcessEnd;
        StartTask(ShareRoutine());
    }

    protected override void OnDestroy()
    {
        Team.UnregisterTeam(_enemyActor, Team.EType.Enemy);
        Team.UnregisterTeam(_playerActor, Team.EType.Player);
        RaiseImageLoaded();
    }

    private void Silence()
    {
        if (Sound.sfxEnable)
        {
            Sound.MuteSFX();
            onImageLoaded += Sound.UnmuteSFX;
        }

        if (profile.config.isPlayHaptic)
        {
            HapticManager.Deactive();
            onImageLoaded += HapticManager.Active;
        }
    }

    private void PlaceRoom()
    {
        int open = Enumerable.Range(0, profile.stageInfos.Count).TakeWhile(i => !profile.stageInfos[i].isLocked).Count();
        int chapter1 = Random.Range(0, Math.Max(open, 1)) + 1;

        // This room is only scenery. On the result screen, the run's own room must stay the one in play.
        var roomInPlay = InstanceContainer.stage;
        var room = Instantiate(Resources.Require<StageController>($"StageBuilder/StagePrefab/Stage {chapter1}"), _stagePlace);
        InstanceContainer.stage = roomInPlay;
        room.InitializeAsScenery(_roomSize);
    }

    private IEnumerator TakePicture(float seconds)
    {
        yield return null;
        yield return Wait.RealSeconds(seconds - Time.deltaTime);

        // The picture keeps what the camera drew last, so that is drawn from the art's finest detail.
        yield return Wait.Until(() => Screen.painter?.isSharpening != true);
        _cameraObject.SetActive(false);
        _stagePlace.sceneObject.SetActive(false);

        // The sounds come back now, so the shooting has to stop.
        _playerActor.shotAble = false;
        RaiseImageLoaded();
    }

    private void RaiseImageLoaded()
    {
        var listeners = onImageLoaded;
        onImageLoaded = null;
        listeners?.Invoke();
    }

    private IEnumerator ShareRoutine()
    {
        byte[] picture = renderTexture.Read().EncodeJpeg();
        string? code = null;
        ReferralConnector.GetReferralCode(answer => code = answer);
        yield return Wait.Until(() => code is not null);
        ShareSheet.current.Share(FILE_NAME, picture, Formulas.GetShareMessage(code), _ =>
        {
            onShareEnd?.Invoke();
            Destroy(sceneObject);
        });
    }
}
