namespace Pexmoor.Engine;

/// <summary>The way from a component or an object of the UI to its rectangle.</summary>
public static class UIRects
{
    extension(Component component)
    {
        public UIRect uiRect => component.sceneObject.uiRect;
    }

    extension(SceneObject owner)
    {
        public UIRect uiRect =>
            owner.transform as UIRect ?? throw new InvalidOperationException($"{owner.path} is not a UI object.");
    }
}
