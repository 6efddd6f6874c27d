namespace InGame.System;

/// <summary>Shows beside the hero's gauge how far the slow-starter perk has charged.</summary>
public sealed class SlowStarterHUD : Component
{
    internal SceneObject _hudGroup = null!;

    /// <summary>They share the full gauge equally.</summary>
    internal Image[] _gaugeImages = [];

    internal Image _fullLoadedImage = null!;

    protected override void Update()
    {
        _hudGroup.SetActive(ModuleSystem.HasModule<SlowStarterModule>());
        if (!_hudGroup.activeSelf) return;

        foreach (var image in _gaugeImages) image.fillAmount = SlowStarterModule.timerProgress01 / _gaugeImages.Length;
        _fullLoadedImage.sceneObject.SetActive(SlowStarterModule.buffActived);
    }
}
