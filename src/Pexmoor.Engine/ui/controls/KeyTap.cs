namespace Pexmoor.Engine;

/// <summary>Lets a key tap the middle of its object, unless something covers it.</summary>
public sealed class KeyTap : Component
{
    public Key key = Key.Space;

    protected override void Update()
    {
        var rect = this.uiRect;
        if (Input.WasPressed(key) && TextInput.focused == null && Finger.PressTargetAt(rect.screenCenter) == rect)
        {
            var finger = new Finger(isKeyboard: true);
            finger.Press(rect.screenCenter);
            finger.Release();
        }
    }
}
