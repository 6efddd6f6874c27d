using System.Security.Cryptography;
using System.Text.Json;

namespace Pexmoor.Standins;

/// <summary>Keeps the secrets that the game and its server share in a file that only the user can read.</summary>
public static class SecretsFile
{
    public const string NAME = "secrets.json";

    private const string DIGITS = "0123456789";
    private const string LOWER_CASE = "abcdefghijklmnopqrstuvwxyz" + DIGITS;
    private const string MIXED_CASE = "ABCDEFGHIJKLMNOPQRSTUVWXYZ" + LOWER_CASE;

    /// <summary>The secrets of a data folder, made at its first use.</summary>
    public static PlatformSecrets ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, NAME);
        if (!File.Exists(path))
            Write(path, Generate());
        return Read(path);
    }

    /// <exception cref="InvalidDataException">The file does not hold the secrets.</exception>
    public static PlatformSecrets Read(string path)
    {
        var secrets = JsonReading.Parse(File.ReadAllText(path)).ToRecord<PlatformSecrets>();
        if (secrets is not { applicationId.Length: > 0, sessionPassword.Length: > 0, signingSecret.Length: > 0 })
            throw new InvalidDataException($"{path} needs an applicationId, a sessionPassword and a signingSecret.");
        return secrets;
    }

    private static PlatformSecrets Generate() => new()
    {
        applicationId = RandomNumberGenerator.GetString(DIGITS, 9),
        sessionPassword = RandomNumberGenerator.GetString(MIXED_CASE, 16),
        signingSecret = RandomNumberGenerator.GetString(MIXED_CASE, 16),
        adApplicationKey = RandomNumberGenerator.GetHexString(8, lowercase: true),
        supportAccessKey = RandomNumberGenerator.GetHexString(16, lowercase: true),
        supportSecretKey = RandomNumberGenerator.GetHexString(32, lowercase: true),
        attributionAppToken = RandomNumberGenerator.GetString(LOWER_CASE, 12),
        attributionAppSecret = [1, .. Enumerable.Range(0, 4).Select(_ => RandomNumberGenerator.GetInt32(int.MaxValue))],
        attributionEventTokens = AttributionUtil.EVENT_NAMES.ToDictionary(
            name => name, _ => RandomNumberGenerator.GetString(LOWER_CASE, 6)),
    };

    private static void Write(string path, PlatformSecrets secrets)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = path + ".new";
        using (var file = new FileStream(draft, options))
        {
            JsonSerializer.Serialize(file, secrets, new JsonSerializerOptions { WriteIndented = true });
            // On the disk before it takes the file's name, as a save is: a power cut must not leave it empty, for a
            // folder whose secrets cannot be read refuses to start.
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
