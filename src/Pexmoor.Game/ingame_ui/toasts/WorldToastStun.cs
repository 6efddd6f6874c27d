namespace InGame.System;

/// <summary>The mark over a stunned actor. It shivers, makes the actor flicker, and goes when the actor does.</summary>
public sealed class WorldToastStun : WorldToast
{
    private const float FLASH_INTERVAL = 0.15f;
    private const float FLASH_SECONDS = 0.1f;

    /// <summary>The radius of the shiver, in pixels, over seconds.</summary>
    internal Curve _vibrationGraph = null!;

    internal float _stunEffectColorOpacity = 0.35f;

    private Actor? _target;
    private float _age;

    public WorldToastStun SetActor(Actor actor)
    {
        _target = actor;
        if (actor.colorCover is { } cover) StartTask(CoFlash(cover));
        return this;
    }

    protected override void Update()
    {
        if (!_target.Exists() || _target.health.isDie) Destroy(sceneObject);
        if (Time.deltaTime == 0f) return;

        _age += Time.deltaTime;
        _text.transform.localPosition = Random.insideUnitCircle * _vibrationGraph.Evaluate(_age);
    }

    private IEnumerator CoFlash(ColorCoverController cover)
    {
        while (true)
        {
            cover.ApplyColor(Color.black, _stunEffectColorOpacity, FLASH_SECONDS);
            yield return Wait.Seconds(FLASH_INTERVAL);
        }
    }
}
