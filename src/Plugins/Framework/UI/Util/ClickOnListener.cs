using System;
using Engine;
using Engine.UI;

namespace Quv.UI;

/// <summary>Three plain actions for click, press and release, and a way to send a click to any object.</summary>
public class ClickOnListener : ScriptComponent, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Action Nothing = static () => { };

    public Action? ActClick = Nothing;
    public Action? ActPress = Nothing;
    public Action? ActRelease = Nothing;

    /// <summary>Sends "OnPointerClick", with a new pointer event bound to no event system, to every component of <paramref name="target"/> that has such a method.</summary>
    public static void SendOnClick(SceneObject target) => target.SendMessage("OnPointerClick", new PointerEventData(null));

    /// <summary>Drops all three actions.</summary>
    public void Clear()
    {
        ActClick = null;
        ActPress = null;
        ActRelease = null;
    }

    public void OnPointerClick(PointerEventData eventData) => ActClick?.Invoke();

    public void OnPointerDown(PointerEventData eventData) => ActPress?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => ActRelease?.Invoke();
}
