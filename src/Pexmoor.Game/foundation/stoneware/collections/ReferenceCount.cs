namespace Vornhale.Stoneware;

/// <summary>Counts the holders of something, and tells when the first comes and the last goes.</summary>
public sealed class ReferenceCount(Action<ReferenceCount>? onEnableChanged)
{
    /// <summary>One holder, which counts once however often it is switched on.</summary>
    public sealed class Token(ReferenceCount owner)
    {
        public ReferenceCount owner { get; } = owner;

        public bool isOn { get; private set; }

        public void On()
        {
            if (isOn)
                return;
            isOn = true;
            owner.AddCount();
        }

        public void Off()
        {
            if (!isOn)
                return;
            isOn = false;
            owner.RemoveCount();
        }
    }

    public int count { get; set; }

    public bool isEnable => count > 0;

    public Token GetToken() => new(this);

    public void AddCount()
    {
        if (count++ == 0)
            onEnableChanged?.Invoke(this);
    }

    public void RemoveCount()
    {
        if (count-- == 1)
            onEnableChanged?.Invoke(this);
    }
}
