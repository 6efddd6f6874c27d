/*
 * Checks the cipher used for room files and the packing step that turns room JSON into the
 * resources the game loads. The cipher tests call EncryptAES directly. The packing tests go
 * through Pack, which writes a small content tree into a temporary folder, runs the packer on it
 * and returns the messages it reports. The round trip then points the game's file root at the
 * packed output and loads a room and the index with the game's own readers.
 */
using System.Security.Cryptography;
using Pexmoor.Pack;

namespace Pexmoor.Game.Tests;

public class StageFileTests
{
    /// <summary>
    /// Mixes a comment, a trailing comma, both ways to write a position and a monster without one.
    /// It holds three monsters in two waves.
    /// </summary>
    private const string ROOM = """
        {
          "mapSize": [9, 16.5], // Short and long points mix.
          "wave": [
            { "monsterList": [{ "name": "Cactus", "position": [-2, 5] }, { "name": "Slime" }] },
            { "monsterList": [{ "name": "Worm", "position": { "x": 1, "y": 2 } }] },
          ]
        }
        """;

    /// <summary>
    /// Padding adds at least one byte, so a full block grows by another: 31 bytes give 32, but 32
    /// give 64.
    /// </summary>
    [Theory]
    [InlineData(0, 32)]
    [InlineData(15, 32)]
    [InlineData(31, 32)]
    [InlineData(32, 64)]
    public void TheCipherPadsToBlocksOf32Bytes(int length, int paddedLength)
    {
        var text = new string('x', length);
        var enciphered = EncryptAES.Encrypt256(text, "key");

        Assert.Equal(paddedLength, Convert.FromBase64String(enciphered).Length);
        Assert.Equal(text, EncryptAES.Decrypt256(enciphered, "key"));
    }

    [Fact]
    public void TheCipherMatchesThePublishedVectorForRijndael256()
    {
        // An empty key is 32 zeros, and so is the vector: the first block is a zero block under a zero key.
        var enciphered = Convert.FromBase64String(EncryptAES.Encrypt256(new string('\0', 32), key: ""));

        // The 32-byte text is followed by a whole block of padding, so the comparison takes just
        // the first block.
        Assert.Equal(
            "C6227E7740B7E53B5CB77865278EAB0726F62366D9AABAD908936123A1FC8AF3", Convert.ToHexString(enciphered[..32]));
    }

    [Fact]
    public void OnlyTheFirst32BytesOfTheKeyCount()
    {
        var key = new string('k', 32);
        var enciphered = EncryptAES.Encrypt256("방", key + "one");

        Assert.Equal("방", EncryptAES.Decrypt256(enciphered, key + "two"));
        // Dropping one character leaves 31, which changes the part that counts. Decryption then
        // throws instead of returning garbled text.
        Assert.Throws<CryptographicException>(() => EncryptAES.Decrypt256(enciphered, key[1..]));
    }

    [Fact]
    public void PackedRoomsAndTheirIndexAreReadBackByTheGame()
    {
        using var repository = new TemporaryFolder();
        Assert.Empty(Pack(repository, ("2/1", ROOM), ("2/2", "{}"), ("2/4", ROOM), ("2/Boss", ROOM)));

        var resources = Path.Combine(repository.path, "artifacts", "resources");
        Scenario.Run(_ =>
        {
            PackagedFiles.root = resources;
            var room = JsonParser.LoadJsonFileAES<StageData>("StageJson/Chapter 2/Stage2 Boss", BuildSettings.stageKey);

            // ROOM gives neither a chapter number nor a wall thickness, so both must be supplied
            // on the way.
            Assert.Equal((2, 1f, new Vector2(9, 16.5f)), (room.chapterNumber, room.wallThick, room.mapSize));
            Assert.Equal(
                [("Cactus", new Vector2(-2, 5)), ("Slime", Vector2.zero), ("Worm", new Vector2(1, 2))],
                room.wave.SelectMany(wave => wave.monsterList).Select(enemy => (enemy.name, enemy.position)));
            // Chapter 1 has no rooms. For chapter 2 the count stops at the missing room 3, so 2/4
            // and the boss room are left out, and room 2, being empty, counts 0 enemies.
            Assert.Equal(
                """{"chapterData":[{"levelCount":0,"stageEnemyCount":[]},{"levelCount":2,"stageEnemyCount":[3,0]}]}""",
                JsonParser.ObjectToJson(StageBuildData.Load()));
        });
    }

    [Theory]
    [InlineData("1/1", "{\n\"objectList\": [] }", "1.json(2)")]
    [InlineData("1/1", "{ \"mapSize\": [9] }", "[x, y]")]
    [InlineData("Stage1 1", "{}", "CHAPTER/NUMBER")]
    public void AMistakeInARoomFailsTheBuild(string name, string json, string hint)
    {
        using var repository = new TemporaryFolder();
        Assert.Contains(hint, Assert.Single(Pack(repository, (name, json))));
    }

    private static List<string> Pack(TemporaryFolder repository, params (string name, string json)[] rooms)
    {
        // Taking the columns from the row type keeps the table valid when fields are added. The
        // first column gets the chapter number and the rest get zeros, so three columns would give
        // 1,0,0.
        var columns = TableFile.FieldsOf<ChapterInfoRow>().Select(field => field.Name).ToArray();
        var zeros = string.Concat(Enumerable.Repeat(",0", columns.Length - 1));
        Write("tables/ChapterInfo.csv", $"{string.Join(',', columns)}\n1{zeros}\n2{zeros}");
        foreach (var (name, json) in rooms)
            Write($"stages/{name}.json", json);

        return new Packer(repository.path).Run([new StageStep()]);

        void Write(string path, string text)
        {
            var file = Path.Combine(repository.path, "content", path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }
}
