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

    /// <summary>
    /// The secrets of a server's folder, made at its first use. A file that does not hold them is set aside and new
    /// ones are made: players are known by their devices, not by the secrets, so no one is lost.
    /// </summary>
    /// <exception cref="IOException">The folder cannot hold the file, as when a file stands in its place.</exception>
    public static PlatformSecrets ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, NAME);
        if (Path.Exists(path))
        {
            try
            {
                return Read(path);
            }
            catch (Exception failure)
                when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                SetAside(path, failure.Message);
            }
        }

        var secrets = Generate();
        Write(path, secrets);
        return secrets;
    }

    /// <exception cref="InvalidDataException">The file does not hold the secrets.</exception>
    public static PlatformSecrets Read(string path)
    {
        var secrets = JsonReading.Parse(File.ReadAllText(path)).ToRecord<PlatformSecrets>();
        if (secrets is not { applicationId.Length: > 0, sessionPassword.Length: > 0, signingSecret.Length: > 0 })
            throw new InvalidDataException($"{path} needs an applicationId, a sessionPassword and a signingSecret.");
        return secrets;
    }

    /// <summary>New secrets, for a server of this machine's own.</summary>
    public static PlatformSecrets Generate() => new()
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

    private static void SetAside(string path, string reason)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.unreadable{n}")
            .First(name => !Path.Exists(name));
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        Log.Warning($"{path} does not hold the server's secrets, so it was set aside as {Path.GetFileName(aside)} and "
            + $"new ones were made. {reason}");
    }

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
            // On the disk before it takes the file's name, as a save is: a power cut must not leave it empty.
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
