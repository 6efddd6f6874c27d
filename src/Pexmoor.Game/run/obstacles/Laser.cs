namespace InGame.Chapter;

/// <summary>A beam that stretches along its down axis to the first wall.</summary>
public class Laser : Component
{
    private const float REACH = 50;
    private const float END_INSET = 0.05f;

    /// <summary>Holds art that is one unit long.</summary>
    internal Transform _laserScaler = null!;
    internal Transform _particleTransform = null!;

    protected override void Update()
    {
        int walls = Layer.Mask(Layer.Block, Layer.ActorBlock);
        if (Physics.Raycast(transform.position, -transform.up, REACH, walls) is not { } hit) return;
        _laserScaler.localScale = new Vector3(1, hit.distance, 1);
        _particleTransform.localPosition = new Vector3(0, END_INSET - hit.distance, 0);
    }
}
