/*
 * Binds the DebugOptions property named by option to a number field, a toggle or a read-out,
 * through reflection. Typing and toggling write to DebugOptions.Current, and Show copies the
 * stored value back into the controls. While enabled it also follows onOptionChanged, so a change
 * made elsewhere appears here.
 */
using System.Numerics;
using System.Reflection;
using RangeAttribute = System.ComponentModel.DataAnnotations.RangeAttribute;

namespace Common;

/// <summary>Shows one property of <see cref="DebugOptions"/> in whichever of its three controls it has.</summary>
public sealed class OptionField : Component
{
    internal string option = "";
    internal TextInput? number;
    internal Toggle? flag;
    internal Text? readOut;

    private PropertyInfo property => typeof(DebugOptions).GetProperty(option)!;

    /// <summary>A number is kept within the option's range. Anything else, or the same number, writes nothing.</summary>
    public void OnTyped(string text)
    {
        if (BigInteger.TryParse(text, out var typed) && text != $"{property.GetValue(DebugOptions.Current)}")
        {
            var range = property.GetCustomAttribute<RangeAttribute>() ?? new RangeAttribute(int.MinValue, int.MaxValue);
            // Clamped before the cast, so a huge number cannot overflow: in a range of 0 to 10,
            // 99999999999 becomes 10. The casts unbox, so the attribute needs int bounds.
            int value = (int)BigInteger.Clamp(typed, (int)range.Minimum, (int)range.Maximum);
            property.SetValue(DebugOptions.Current, value);
        }

        // Runs even when nothing was written, so rejected text gives way to the stored value.
        Show();
    }

    public void OnToggled(bool isOn) => property.SetValue(DebugOptions.Current, isOn);

    protected override void OnEnable()
    {
        DebugOptions.Current.onOptionChanged += OnOptionChanged;
        Show();
    }

    protected override void OnDisable() => DebugOptions.Current.onOptionChanged -= OnOptionChanged;

    private void OnOptionChanged(string changed)
    {
        if (changed == option) Show();
    }

    private void Show()
    {
        object? value = property.GetValue(DebugOptions.Current);
        number?.text = $"{value}";
        flag?.SetSilently(value is true);
        readOut?.text = $"{value}";
    }
}
