/*
 * Reads text through PackagedFiles, deciphers it with EncryptAES if a key is given, and hands it
 * to Json for mapping.
 */
namespace Common;

/// <summary>Maps packaged JSON files, plain or enciphered, onto records.</summary>
public static class JsonParser
{
    public static T LoadJsonFile<T>(string fileName) => JsonToOject<T>(ReadText(fileName));

    public static T LoadJsonFileAES<T>(string fileName, string key) =>
        JsonToOject<T>(EncryptAES.Decrypt256(ReadText(fileName), key));

    public static T JsonToOject<T>(string jsonData) => Json.Read<T>(jsonData);

    public static string ObjectToJson(object obj) => Json.Write(obj);

    /// <summary>
    /// Writes to the given path, not to the packaged files; the folder must exist, and an existing
    /// file is overwritten.
    /// </summary>
    public static void CreateJsonFile(string createPath, string fileName, string jsonData) =>
        File.WriteAllText($"{createPath}/{fileName}.json", jsonData);

    private static string ReadText(string fileName) => File.ReadAllText(PackagedFiles.Require(fileName));
}
