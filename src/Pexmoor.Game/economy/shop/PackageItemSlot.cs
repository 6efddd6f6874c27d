namespace Lobby;

/// <summary>One reward on a package's card.</summary>
public sealed class PackageItemSlot : Component
{
    /// <summary>The picture for one kind of reward and its grade or material.</summary>
    public sealed record ActiveCondition(RewardType rewardType, int subType, SceneObject picture);

    internal Text _count = null!;
    internal ActiveCondition[] _activeConditions = [];

    public void SetInfo(RewardInfo? reward)
    {
        sceneObject.SetActive(reward != null);
        if (reward == null) return;

        _count.text = reward.quantity > 1 ? $"x{reward.quantity}" : "";
        var nearest = _activeConditions.Where(condition => condition.rewardType == reward.rewardType)
            .Reverse().MinBy(condition => Math.Abs(condition.subType - reward.type2));
        foreach (var condition in _activeConditions) condition.picture.SetActive(condition == nearest);
    }
}
