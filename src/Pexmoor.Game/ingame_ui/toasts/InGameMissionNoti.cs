/*
 * Plays one banner at a time: a mission that completes meanwhile waits in a queue, and the
 * animation's end event brings up the next.
 */
namespace InGame.System;

/// <summary>The banner that announces completed achievements, one after another.</summary>
[AwaitsEvents(END_EVENT)]
public sealed class InGameMissionNoti : Component, IAnimationEventReceivable
{
    internal const string END_EVENT = "animationend";

    internal Text _misisonContentText = null!;
    internal Animator _animator = null!;

    private readonly Queue<ProfileData.Mission> _showMissionQueue = new();
    private bool _isPlaying;

    public void ShowCompleteMission(ProfileData.Mission mission)
    {
        if (_isPlaying)
        {
            _showMissionQueue.Enqueue(mission);
            return;
        }

        _isPlaying = true;
        _animator.SetTrigger("Appear");
        Sound.Clip.GameStart.PlaySfx();
        _misisonContentText.text = mission.missionContent;
    }

    public void OnReceiveAnimationEvent(string eventName)
    {
        if (eventName != END_EVENT) return;
        // Must come before the next call, which would otherwise put the mission back in the queue
        // and show nothing more.
        _isPlaying = false;
        if (_showMissionQueue.TryDequeue(out var next)) ShowCompleteMission(next);
    }
}
