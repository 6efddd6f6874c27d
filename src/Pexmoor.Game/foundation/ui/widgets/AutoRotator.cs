/*
 * Turns its object by rotateSpeed every frame, on scaled or unscaled time. In Self space it adds
 * each step to the current rotation. In World space it sums the steps in _angles and writes that
 * sum as the whole rotation, replacing what was there.
 */
namespace Common;

/// <summary>Turns its object steadily.</summary>
public sealed class AutoRotator : Component
{
    private const float MAX_HEAD_START_SECONDS = 1000;

    public enum Space
    {
        World,
        Self,
    }

    /// <summary>Degrees a second about each axis.</summary>
    internal Vector3 rotateSpeed;
    internal bool isRandomAngleOnStart;
    internal bool ignoreTimeScale;
    internal Space relativeTo = Space.Self;

    private Vector3 _angles;

    protected override void Start()
    {
        if (isRandomAngleOnStart)
        {
            Turn(rotateSpeed * Random.Range(0f, MAX_HEAD_START_SECONDS));
            // Only the World branch reads these angles. A speed of 2 gives a start between 0 and
            // 720 degrees.
            _angles = new Vector3(RandomAngle(rotateSpeed.x), RandomAngle(rotateSpeed.y), RandomAngle(rotateSpeed.z));
        }

        static float RandomAngle(float speed) => Random.Range(0f, speed * 360);
    }

    protected override void Update()
    {
        var turn = rotateSpeed * (ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime);
        if (relativeTo == Space.Self)
        {
            Turn(turn);
        }
        else
        {
            transform.eulerAngles = _angles += turn;
        }
    }

    private void Turn(Vector3 degrees) => transform.Rotate(degrees.x, degrees.y, degrees.z);
}
