/*
 * Lets the dash run its full time, then fires the extra controllers all around at once.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>The charger, whose dash ends in a ring of shots.</summary>
public sealed class SpeedMobActor : ChargingMobActor
{
    private const int RING_COUNT = 12;

    protected override float firstWallGap => 0.6f;

    protected override IEnumerator Charge(float seconds)
    {
        yield return WaitSecondsForActor(seconds);
        for (int i = 0; i < RING_COUNT; i++)
        {
            // The step is 360 / 12 = 30 degrees, so shots go from 0 to 330 and none doubles the
            // first.
            foreach (var controller in _attackControllers) controller.Attack(degree: 360f * i / RING_COUNT);
        }
    }
}
