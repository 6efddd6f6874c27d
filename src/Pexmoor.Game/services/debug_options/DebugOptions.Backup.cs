using System.ComponentModel;
using System.Text.Json;

namespace Common;

// Copies of the profile, in a file and on the clipboard.
public sealed partial class DebugOptions
{
    internal const string BACKUP_FILE = "debug.backup";
    private const string BACKUP_KEY = "Backup";
    private const string BACKUP = "Backup", CLIPBOARD = "Clipboard";

    [Category(BACKUP)]
    public void BackupProfile() => Tell(SaveFiles.Save(BACKUP_KEY, profile, BACKUP_FILE)
        ? "디버그용 프로필 로컬 백업이 완료 되었습니다.\n기존 백업 데이터는 현재 백업에 덮어씌워집니다."
        : "디버그용 프로필 로컬 백업에 실패했습니다.");

    [Category(BACKUP)]
    public void RestoreProfile()
    {
        if (!SaveFiles.TryLoad<ProfileData>(BACKUP_KEY, out var backup, BACKUP_FILE))
        {
            Tell("디버그용 프로필 백업 데이터를 찾을 수 없습니다.");
            return;
        }

        Replace(() => ProfileManager.inst.OVERWRITE_PROFILE_DATA_FOR_DEBUG(backup));
        ProfileManager.blockSave = true;
        GameManager.ForceRestartApp();

        var question = Dialog.Show<DialogQuestion>()!
            .SetMainText("디버그용 프로필 복원이 완료되었습니다. 이전 데이터를 삭제하시겠습니까?")
            .SetOkButtonText("삭제")
            .SetNoButtonText("아뇨");
        question.onClickOkButton = () =>
        {
            if (SaveFiles.DeleteFile(BACKUP_FILE)) Tell("디버그용 프로필 백업 데이터를 삭제했습니다.");
        };
    }

    [Category(CLIPBOARD)]
    public void ProfileLoadFromClipboard()
    {
        if (ReadProfile(Device.clipboard) is not { } pasted)
        {
            Tell("클립보드에서 올바른 json 데이터를 읽을 수 없습니다!");
            return;
        }

        Replace(() => ProfileManager.inst.LoadProfileFrom(pasted));
        GameManager.RestartApp();
    }

    [Category(CLIPBOARD)]
    public void ProfileSaveToClipboard()
    {
        Device.clipboard = Json.Write(profile);
        Tell("클립보드에 세이브 데이터가 저장되었습니다.");
    }

    /// <summary>
    /// The restart reads the local save and then takes the server's copy if that is newer, which with a shifted clock
    /// it can be. So the adopted profile is dated no earlier than the one that it replaces, and written at once.
    /// </summary>
    private static void Replace(Action adopt)
    {
        var replacedAt = profile.saveTime;
        adopt();
        if (replacedAt > profile.saveTime) profile.__saveTime = replacedAt;
        ProfileManager.inst.ForceSaveProfile();
    }

    /// <summary>Any JSON object would read as a blank profile, so the text must have a profile's own keys.</summary>
    private static ProfileData? ReadProfile(string text)
    {
        try
        {
            var root = JsonElement.Parse(text);
            bool isProfile = root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty(nameof(ProfileData.__stageInfos), out _)
                && root.TryGetProperty(nameof(ProfileData.__weaponInfos), out _);
            return isProfile ? Json.Read<ProfileData>(text) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Tell(string message) => Dialog.Show<DialogMessage>()!.SetMainText(message);
}
