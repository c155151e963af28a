using Engine;
using Engine.UI;

namespace Quv.AD;

/// <summary>Clicks on the simulated banner strip open it full screen, as a real banner's landing page would.</summary>
public sealed class SimulatedBannerClick : ScriptComponent, IPointerClickHandler
{
    internal SimulatedAdScreen? Owner;

    public void OnPointerClick(PointerEventData eventData) => Owner?.OnBannerClicked();
}
