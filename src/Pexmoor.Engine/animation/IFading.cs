namespace Pexmoor.Engine;

/// <summary>Something shown whose alpha tweens and clips can change.</summary>
public interface IFading
{
    float alpha { get; set; }
}

/// <summary>Something shown whose colour tweens and clips can change.</summary>
public interface IColored : IFading
{
    Color color { get; set; }

    float IFading.alpha
    {
        get => color.a;
        set => color = color with { a = value };
    }
}
