namespace Common;

/// <summary>Keeps its panel clear of the banner ad, unless ads have been removed.</summary>
public sealed class BannerArea : Component
{
    public static float bannerHeight { get; set; } = 90;

    protected override void OnEnable()
    {
        float reserved = ProfileManager.inst.Exists() && !ProfileManager.inst.profile.adRemoved ? bannerHeight : 0;
        this.uiRect.anchoredPosition = new Vector2(0, reserved / 2);
        this.uiRect.sizeDelta = new Vector2(0, -reserved);
    }
}
