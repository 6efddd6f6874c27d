namespace InGame.Actors;

/// <summary>After A seconds of moving the magazine fills shot by shot, in B times its reload time.</summary>
public sealed class AutoMagazineModule : ModuleBase
{
    /// <summary>Seconds of unbroken moving that have not yet been spent on a shot.</summary>
    private float _seconds;

    public override void Update()
    {
        if (!isPlayerMoving || magazine is not { isReloading: false } held || held.count >= held.capacityMultiplied)
        {
            _seconds = 0f;
            return;
        }

        _seconds += Time.deltaTime;
        float secondsPerShot = valueB01 * held.reloadTimeMultiplied / held.capacityMultiplied;
        if (_seconds < valueA01 + secondsPerShot) return;
        _seconds -= secondsPerShot;
        held.count++;
    }
}
