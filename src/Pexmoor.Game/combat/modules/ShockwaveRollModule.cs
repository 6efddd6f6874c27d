namespace InGame.Actors;

/// <summary>A dash pushes the enemies around the hero away.</summary>
public sealed class ShockwaveRollModule : ModuleBase
{
    public override void OnActive() => player?.onDashEvent += Pulse;

    public override void OnDeactive() => player?.onDashEvent -= Pulse;

    private void Pulse() => player?.MakeReactPulse();
}
