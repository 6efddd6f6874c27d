namespace InGame.System;

/// <summary>A bubble with a hint. It waits until the sub-chapter's banner is out of the way.</summary>
public sealed class InGameTip : Component
{
    internal TipMessage _tipMessage = null!;

    public void ShowTipMessage(string msg) => StartTask(CoShow(msg));

    private IEnumerator CoShow(string msg)
    {
        while (ChapterCheckPointDisplayer.activated) yield return null;
        Require<Animator>().SetTrigger("show");
        _tipMessage.SetText(msg);
    }
}
