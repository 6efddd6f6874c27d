namespace Common;

/// <summary>Drifts its object along the floor.</summary>
public sealed class MoveItem : Component
{
    internal Vector2 m_Speed;

    protected override void Update() => transform.position = (Vector2)transform.position + m_Speed * Time.deltaTime;
}
