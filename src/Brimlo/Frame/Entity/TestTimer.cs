using System.Globalization;
using Engine.UI;

namespace Quv.Frame;

/// <summary>An on-screen timer: the entity's own time since it started, with two decimals.</summary>
public class TestTimer : GameEntity
{
    public Text? Text;

    private float _timer;

    protected override void OnFrame()
    {
        base.OnFrame();
        _timer += DeltaTime;
        if (Text is not null)
        {
            Text.Value = _timer.ToString("F2", CultureInfo.InvariantCulture);
        }
    }
}
