/*
 * Pairs a text key with one string per language, each starting out empty, so a new row holds no
 * nulls.
 */
namespace Common;

/// <summary>One text in all six languages.</summary>
public sealed class LocaleTextRow
{
    public string id { get; set; } = "";
    public string kr { get; set; } = "";
    public string en { get; set; } = "";
    public string jp { get; set; } = "";
    public string cn { get; set; } = "";
    public string tw { get; set; } = "";
    public string es { get; set; } = "";
}
