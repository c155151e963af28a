using Engine;

namespace Quv.Frame;

/// <summary>One icon per saved key: icon i is shown exactly while the player holds more than i keys.</summary>
public class UIKeyState : UIBase
{
    public SceneObject?[] Keys = System.Array.Empty<SceneObject?>();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Save is not { } save)
        {
            return;
        }

        int count = save.Key.Value;
        for (int i = 0; i < Keys.Length; i++)
        {
            SceneObject? key = Keys[i];
            bool shown = i < count;
            if (key is not null && key.ActiveSelf != shown)
            {
                key.SetActive(shown);
            }
        }
    }
}
