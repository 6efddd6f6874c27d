/*
 * Checks each room's JSON, fills in its defaults and writes it enciphered under a folder for its
 * chapter. The parsed rooms are also kept by name, and once all sources have been handled they are
 * used to build the index, which is written as plain JSON. The number of chapters comes from a
 * table borrowed from another folder.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Common;
using InGame.Chapter;
using Pexmoor.Engine;

namespace Pexmoor.Pack;

/// <summary>Enciphers the rooms and writes their index. "3/7.json" is room 7 of chapter 3, "3/Boss.json" its last.</summary>
internal sealed class StageStep : PackStep
{
    private const string CHAPTER_TABLE = "tables/ChapterInfo.csv";
    private const float DEFAULT_WALL_THICKNESS = 1f;

    /// <summary>
    /// Extends a copy of the shared options, which stay as they are. A misspelt field is an error
    /// here instead of being silently dropped.
    /// </summary>
    private static readonly JsonSerializerOptions SOURCE_FORMAT = new(Json.options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new PointConverter() },
    };

    public override string folder => "stages";

    public override string version => gameVersion;

    public override string[] borrows => [CHAPTER_TABLE];

    public override void Run(PackContext context)
    {
        // A concurrent dictionary lets callbacks on different threads store their rooms.
        var stages = new ConcurrentDictionary<string, StageData>();
        context.ForEach(context.Sources(".json"), file =>
        {
            // "3/7" and "3/Boss" match, while "03/7", "3/07" and "3/boss" do not, so a room number
            // has one spelling only.
            var place = Regex.Match(file.name, @"^([1-9]\d*)/([1-9]\d*|[A-Z]\w*)$");
            if (!place.Success)
                throw new ContentException(1, "A room is CHAPTER/NUMBER.json, or named like CHAPTER/Boss.json.");

            var chapter1 = int.Parse(place.Groups[1].Value);
            var name = $"Stage{chapter1} {place.Groups[2].Value}";
            // The same object feeds both the enciphered file and the index, so the defaults set by
            // `Parse` appear in both.
            stages[name] = Parse(file.text, chapter1);
            var enciphered = EncryptAES.Encrypt256(JsonParser.ObjectToJson(stages[name]), BuildSettings.stageKey);
            context.Write($"{StageBuildData.FOLDER}/Chapter {chapter1}/{name}.json", Encoding.UTF8.GetBytes(enciphered));
        });

        // This must follow the loop above, which fills `stages`. A name with no room yields null.
        var index = StageBuildData.Build(CountChapters(context), (_, name) => stages.GetValueOrDefault(name));
        context.Write(
            $"{StageBuildData.FOLDER}/{StageBuildData.FILE_NAME}.json",
            Encoding.UTF8.GetBytes(JsonParser.ObjectToJson(index)));
    }

    /// <summary>
    /// Each row counts as one chapter. Counting reads the table to its end, so a malformed row
    /// throws here.
    /// </summary>
    private static int CountChapters(PackContext context) =>
        CsvTable.Read<int, ChapterInfoRow>(context.Borrowed(CHAPTER_TABLE).text).Count();

    private static StageData Parse(string json, int chapter1)
    {
        try
        {
            var stage = JsonSerializer.Deserialize<StageData>(json, SOURCE_FORMAT)
                ?? throw new JsonException("A room cannot be null.");
            // Zero is taken as "not written". A room in folder 3 then gets chapter 3, but any
            // other number in the source is kept, even if it differs from the folder.
            if (stage.chapterNumber == 0)
                stage.chapterNumber = chapter1;
            if (stage.wallThick == 0f)
                stage.wallThick = DEFAULT_WALL_THICKNESS;

            return stage;
        }
        catch (JsonException mistake)
        {
            throw new ContentException((int)(mistake.LineNumber ?? 0) + 1, mistake.Message);
        }
    }

    /// <summary>Lets a source write a position or a size as [x, y].</summary>
    private sealed class PointConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // Any other form is read with the shared options, which lack this converter. Passing
            // `options` would call this method again without end.
            if (reader.TokenType != JsonTokenType.StartArray)
                return JsonSerializer.Deserialize<Vector2>(ref reader, Json.options);

            // Parsing the value moves the reader past the whole array, as a converter must. An
            // array of one or three numbers is refused.
            return JsonElement.ParseValue(ref reader).Deserialize<float[]>(options) is [var x, var y]
                ? new Vector2(x, y)
                : throw new JsonException("A point is [x, y].");
        }

        /// <summary>
        /// The shared options are used here too, so that the converter does not call itself.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, Json.options);
    }
}
