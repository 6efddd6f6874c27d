/*
 * Keeps one set of timings and runs a separate routine for each ActionSync that registers.
 * Register starts the routine on the sync itself; it waits out the start delays, then feeds
 * CheckActionCycle the elapsed fraction of the cycle frame by frame. The timings are read as the
 * routine goes, so a new interval takes effect in the middle of a cycle.
 */
using System.Collections;

namespace InGame.Actors;

/// <summary>Holds the timing of the beat that all mobs of the scene share, and plays it for each.</summary>
public sealed class ActionSyncManager : Component
{
    private const float MAX_START_OFFSET = 0.3f;
    private const float MIN_INTERVAL = 0.01f;

    private readonly HashSet<ActionSync> _synchronizers = [];

    /// <summary>Seconds before the first cycle.</summary>
    public float delay { get; set; }

    /// <summary>Seconds of one cycle.</summary>
    public float interval { get; set; }

    /// <summary>Seconds of rest after each cycle.</summary>
    public float waitDuration { get; set; }

    public ActionSyncManager SetTimerDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public ActionSyncManager SetTimerInterval(float seconds)
    {
        interval = seconds;
        return this;
    }

    public ActionSyncManager SetLoopWaitDuration(float seconds)
    {
        waitDuration = seconds;
        return this;
    }

    public void Register(ActionSync sync)
    {
        _synchronizers.Add(sync);
        sync.StartTask(BeatRoutine(sync));
    }

    public void Unregister(ActionSync sync) => _synchronizers.Remove(sync);

    private IEnumerator BeatRoutine(ActionSync sync)
    {
        yield return Wait.Seconds(Random.Range(0, MAX_START_OFFSET));
        if (sync.customDelayGetter?.Invoke() is > 0 and float extraDelay)
        {
            yield return Wait.Seconds(extraDelay);
        }

        yield return Wait.Seconds(delay);
        while (true)
        {
            for (float timer = 0; timer < 1;)
            {
                // At a speed of about 0 the timer holds and the cycle later resumes where it
                // stopped; other speeds leave the beat unchanged.
                if (!Maths.Approximately(sync.actor.actionSpeed, 0))
                {
                    sync.CheckActionCycle(timer);
                    // With an interval of 4.8, 1.2 seconds add 0.25. The floor prevents division
                    // by zero.
                    timer += Time.deltaTime / MathF.Max(interval, MIN_INTERVAL);
                }

                yield return null;
            }

            // The loop can end before the last states were due, so 1 empties the queue. The next
            // cycle's 0 is then a drop, which refills it.
            sync.CheckActionCycle(1);
            yield return Wait.Seconds(waitDuration);
        }
    }
}
