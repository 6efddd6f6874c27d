namespace InGame.Actors;

/// <summary>Stands its object upright to the tilted camera.</summary>
public class BillboardBase : Component
{
    protected override void Wake() => BillboardController.Join(this);

    public void OnChangeBillboardRotation(Quaternion rotation) => transform.rotation = rotation;

    protected override void OnDestroy() => BillboardController.Leave(this);
}
