/*
 * Counts the dash down frame by frame and fires the default gun towards the destination at short
 * intervals.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>The advanced charger, which fires all through its dash.</summary>
public sealed class SpeedMobActorAdv : ChargingMobActor
{
    private const float SHOT_INTERVAL = 0.04f;

    protected override IEnumerator Charge(float seconds)
    {
        float untilShot = SHOT_INTERVAL;
        for (float left = seconds; left > 0; left -= Time.deltaTime)
        {
            untilShot -= Time.deltaTime;
            if (untilShot < 0)
            {
                _defaultAttack?.Attack(destination - position);
                // Starts afresh without carrying the overshoot: at 60 frames a second a shot comes
                // every third frame, 0.05 seconds apart.
                untilShot = SHOT_INTERVAL;
            }
            yield return null;
        }
    }
}
