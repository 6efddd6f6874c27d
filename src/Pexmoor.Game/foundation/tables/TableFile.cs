/*
 * Converts tables to and from bytes, with Read and Write as mirror images. Write encodes each key
 * and row and passes the result through Mix; Read undoes the mixing, then rebuilds rows by jumping
 * to the stored field positions. Both rely on FieldsOf for the field order, so reordering a row's
 * properties changes what existing files mean. Values may be int, float, string or arrays of
 * these, and both directions must change together.
 */
using System.Reflection;
using System.Text;

namespace Common;

/// <summary>The binary form of a data table: a count, then keys and rows, all mixed with a key.</summary>
/// <remarks>
/// A row is its size in bytes, its last field index, the position of each field (0 when absent) and the values.
/// Strings and arrays start with their length. A count, size or length of -1 stands for null.
/// </remarks>
public static class TableFile
{
    public const string FOLDER = "TableBinary";

    private const int NULL_LENGTH = -1;
    private const int ROW_HEADER_SIZE = 2 * sizeof(int);

    /// <summary>The stored fields of a row: its properties in the order of their declaration, the key first.</summary>
    public static PropertyInfo[] FieldsOf<TRow>() =>
        [.. typeof(TRow).GetProperties().Where(field => field.CanWrite).OrderBy(field => field.MetadataToken)];

    public static Table<TKey, TRow> Read<TKey, TRow>(byte[] file, string mixingKey)
        where TKey : notnull
        where TRow : class, new()
    {
        // XOR undoes itself, so the same Mix call serves reading and writing, provided that the
        // key is the same.
        using var reader = new BinaryReader(new MemoryStream(Mix(file, mixingKey)));
        var count = reader.ReadInt32();
        // Covers the null marker, and also a wrong key whenever the garbled count happens to be
        // negative.
        if (count < 0)
            throw new InvalidDataException($"The file holds no table of {typeof(TRow).Name}.");

        var fields = FieldsOf<TRow>();
        var table = new Table<TKey, TRow>();
        // Arguments are evaluated left to right, which matches the file: the key comes first, then
        // its row.
        for (var i = 0; i < count; i++)
            table.Add((TKey)ReadValue(reader, typeof(TKey))!, ReadRow<TRow>(reader, fields)!);

        return table;
    }

    public static byte[] Write<TKey, TRow>(Table<TKey, TRow> table, string mixingKey)
        where TKey : notnull
        where TRow : class, new()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var fields = FieldsOf<TRow>();
        writer.Write(table.indexedData.Count);
        foreach (var (key, row) in table.indexedData)
        {
            // The key is stored here and again inside the row as one of its fields, so Read can
            // index a row without knowing which property is the key.
            writer.Write(Encode(key));
            WriteRow(writer, [.. fields.Select(field => Encode(field.GetValue(row)))]);
        }

        return Mix(stream.ToArray(), mixingKey);
    }

    // The index is masked, not wrapped, so a 15-byte key uses only its even bytes. Packaged files rely on it.
    private static byte[] Mix(byte[] bytes, string mixingKey)
    {
        var key = Encoding.UTF8.GetBytes(mixingKey);
        if (key.Length == 0)
            return bytes;

        var mixed = new byte[bytes.Length];
        for (var i = 0; i < bytes.Length; i++)
            mixed[i] = (byte)(bytes[i] ^ key[i & (key.Length - 1)]);

        return mixed;
    }

    private static TRow? ReadRow<TRow>(BinaryReader reader, PropertyInfo[] fields) where TRow : class, new()
    {
        var stream = reader.BaseStream;
        // Field positions and the size are counted from here, the first byte of the row's size.
        var start = stream.Position;
        // The size includes its own four bytes, which are already consumed. A 26-byte row that
        // ends the file has 22 bytes left at this point, and 26 - 4 still fits.
        if (ReadLength(reader, alreadyRead: sizeof(int)) is not { } size)
            return null;

        var lastIndex = reader.ReadInt32();
        var positions = new int[fields.Length];
        // A row with fewer fields than the class leaves the remaining positions at 0, and extra
        // positions in a longer row are not read.
        for (var i = 0; i < fields.Length && i <= lastIndex; i++)
            positions[i] = reader.ReadInt32();

        var row = new TRow();
        foreach (var (field, position) in fields.Zip(positions))
        {
            stream.Position = start + position;
            // Setting null gives a value-type property its default, so an absent int becomes 0.
            field.SetValue(row, position == 0 ? null : ReadValue(reader, field.PropertyType));
        }

        // Jumping to the stated end skips fields that this class does not know and lines the
        // reader up with the next key.
        stream.Position = start + size;
        return row;
    }

    private static object? ReadValue(BinaryReader reader, Type type)
    {
        if (type == typeof(int))
            return reader.ReadInt32();
        if (type == typeof(float))
            return reader.ReadSingle();
        // Whatever is neither int nor float starts with a length: bytes for a string, elements for
        // an array.
        if (ReadLength(reader) is not { } length)
            return null;
        if (type == typeof(string))
            return Encoding.UTF8.GetString(reader.ReadBytes(length));

        var array = Array.CreateInstanceFromArrayType(type, length);
        // The recursion lets elements be strings or arrays themselves, each with its own length or
        // null marker.
        for (var i = 0; i < length; i++)
            array.SetValue(ReadValue(reader, type.GetElementType()!), i);

        return array;
    }

    private static int? ReadLength(BinaryReader reader, int alreadyRead = 0)
    {
        var length = reader.ReadInt32();
        if (length == NULL_LENGTH)
            return null;

        var bytesLeft = reader.BaseStream.Length - reader.BaseStream.Position;
        // Checked before anything is allocated, so a garbled length fails here instead of
        // requesting a huge array. For arrays the bound is loose, since it compares elements with
        // bytes.
        if (length < 0 || length - alreadyRead > bytesLeft)
            throw new EndOfStreamException("The table file is cut short or was mixed with another key.");

        return length;
    }

    private static void WriteRow(BinaryWriter writer, byte[][] values)
    {
        // The first value follows the header and the positions. With an int and the string "ab",
        // the values take 4 and 6 bytes, the positions are 16 and 20, and the size is 26.
        var position = ROW_HEADER_SIZE + values.Length * sizeof(int);
        writer.Write(position + values.Sum(value => value.Length));
        writer.Write(values.Length - 1);
        foreach (var value in values)
        {
            writer.Write(position);
            position += value.Length;
        }

        foreach (var value in values)
            writer.Write(value);
    }

    /// <summary>
    /// Integers are written low byte first, as BinaryReader expects: 258 becomes 2, 1, 0, 0. A null
    /// is written as a length of -1, which ReadLength turns back into null.
    /// </summary>
    private static byte[] Encode(object? value) => value switch
    {
        null => Encode(NULL_LENGTH),
        int number => [(byte)number, (byte)(number >> 8), (byte)(number >> 16), (byte)(number >> 24)],
        float number => Encode(BitConverter.SingleToInt32Bits(number)),
        string text => [.. Encode(Encoding.UTF8.GetByteCount(text)), .. Encoding.UTF8.GetBytes(text)],
        Array array => [.. Encode(array.Length), .. array.Cast<object>().SelectMany(Encode)],
        _ => throw new NotSupportedException($"A table cannot hold a {value.GetType().Name}."),
    };
}
