/*
 * Checks how attributes on methods become event registrations, for components through
 * ComponentListener and for plain objects through ObjectListener. A component's handlers follow
 * its activation, a plain object's last from construction to Dispose, and both end up in the
 * UEvent registry that EventBusTests covers. EventListener does the work: it keeps a table of
 * declared methods per type and adds or removes the handlers. The nested classes at the end supply
 * the declarations, and the expected counts and orders depend on their exact attributes.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine;
using Engine.Hosting;
using Quv.Events;
using EventHandler = Quv.Events.EventHandler;

namespace Quv.Framework.Tests.Event;

/// <summary>
/// The values have gaps, so registering the whole enumeration must go through its declared values;
/// counting up from 0 would miss Y and Z.
/// </summary>
[EventEnum]
public enum Spread
{
    X = 0,
    Y = 10,
    Z = 20,
}

public sealed class ListenerTests : EngineTestBase
{
    public ListenerTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void ActivationCycles_LeaveExactlyOneHandlerPerDeclaredValue()
    {
        SceneObject owner = new("Listener");
        Derived listener = owner.AddComponent<Derived>();
        for (int i = 0; i < 3; i++)
        {
            owner.SetActive(false);
            Assert.False(UEvent.Contains(TestEvent.A));
            Assert.False(UEvent.Contains("text"));
            owner.SetActive(true);
        }

        UEvent.Dispatch(TestEvent.A);
        UEvent.Dispatch("text");
        // OnA declares both values and runs once for each. A cycle that left handlers behind would
        // add further entries.
        Assert.Equal(new[] { "OnA", "OnA" }, listener.Calls);

        EngineObject.DestroyImmediate(owner);
        Assert.False(UEvent.Contains(TestEvent.A));
        Assert.False(UEvent.Contains(Spread.Y));
    }

    [Fact]
    public void DeclarationTable_OwnMethodsInOrder_ThenInherited_OverridesOnce_BasePrivateLeftOut()
    {
        EventListener.Register(typeof(Derived));
        string[] names = EventListener.MethodMap[typeof(Derived)].Select(e => e.Key.DeclaringType!.Name + "." + e.Key.Name).ToArray();
        // Base.Overridden is replaced by the override and PrivateToBase is left out, so Base adds
        // only Protected.
        Assert.Equal(new[] { "Derived.OnA", "Derived.OnSpread", "Derived.Overridden", "Base.Protected" }, names);

        // The override's own declarations count; those on the base method do not carry over.
        List<EventAttributeBase> overridden = EventListener.MethodMap[typeof(Derived)][2].Value;
        // Index 2 is Overridden in the order asserted above. Its value is C, while the base method
        // declares A.
        Assert.Equal(TestEvent.C, ((ListenAttribute)Assert.Single(overridden)).Types[0]);
    }

    [Fact]
    public void OneDeclarationOfTwoValues_TwoOfTheSameValue_AndAnEnumerationDeclaration()
    {
        Derived listener = new SceneObject("L").AddComponent<Derived>();
        Assert.Single(UEvent.Get(TestEvent.A));
        Assert.Single(UEvent.Get("text"));
        // The same value declared twice gives two handlers, so one dispatch runs the method twice.
        Assert.Equal(2, UEvent.Get(TestEvent.B).Count);
        foreach (Spread value in new[] { Spread.X, Spread.Y, Spread.Z })
        {
            Assert.Single(UEvent.Get(value));
        }

        UEvent.Dispatch(TestEvent.B);
        Assert.Equal(new[] { "Protected", "Protected" }, listener.Calls);

        listener.Calls.Clear();
        UEvent.Dispatch(Spread.Z, 5);
        Assert.Equal(new[] { "OnSpread Z 5" }, listener.Calls);
    }

    [Fact]
    public void DeRegister_KeepsCallbacksThatOtherCodeBoundToTheSameComponent()
    {
        Derived listener = new SceneObject("L").AddComponent<Derived>();
        // This handler has the same target as the declared ones, so removing by target alone would
        // take it out too.
        UEvent.Listen(TestEvent.A, listener.Extra);
        listener.SceneObject.SetActive(false);

        List<EventHandler> left = UEvent.Get(TestEvent.A);
        Assert.Single(left);
        Assert.Equal(listener.Extra, left[0].Action);
    }

    [Fact]
    public void RegisterTwiceWithoutDeRegister_RunsEveryMethodTwice_UpdateRegisterDoesNot()
    {
        Derived listener = new SceneObject("L").AddComponent<Derived>();
        // The component registered itself when it was added, and a second Register does not check
        // for that.
        listener.EventListener!.Register();
        UEvent.Dispatch("text");
        Assert.Equal(2, listener.Calls.Count);

        listener.Calls.Clear();
        // DeRegister followed by UpdateRegister clears both earlier sets and leaves one, so a
        // single call is counted.
        listener.EventListener.DeRegister();
        listener.EventListener.UpdateRegister();
        UEvent.Dispatch("text");
        Assert.Single(listener.Calls);
    }

    [Fact]
    public void BadDeclaration_FailsRegister_AndWhatWasAddedIsStillRemovedLater()
    {
        EventListener record = new(new BadEnum());
        Assert.Throws<ArgumentException>(record.Register);
        // Register does not roll back: First was added before Second failed, and it stays until
        // DeRegister is called.
        Assert.True(UEvent.Contains(TestEvent.A));
        record.DeRegister();
        Assert.False(UEvent.Contains(TestEvent.A));

        Assert.Throws<InvalidOperationException>(new EventListener(null).Register);
    }

    [Fact]
    public void ObjectListener_RegistersAtConstruction_AndDisposeRemoves()
    {
        using (Plain plain = new())
        {
            // Plain declares its handler in a group, and a dispatch without a group still reaches
            // it.
            UEvent.Dispatch(TestEvent.C, 2);
            Assert.Equal(2, plain.Last);
        }

        Assert.False(UEvent.Contains(TestEvent.C));
    }

    public abstract class Base : ComponentListener
    {
        public List<string> Calls { get; } = new();

        [Listen(TestEvent.A)]
        protected virtual void Overridden() => Calls.Add("base");

        [Listen(TestEvent.B)]
        [Listen(TestEvent.B)]
        protected void Protected() => Calls.Add("Protected");

        /// <summary>
        /// Would add "private" if it ran. It also declares A, so the single handler expected for A
        /// depends on it being ignored.
        /// </summary>
        [Listen(TestEvent.A)]
        private void PrivateToBase() => Calls.Add("private");
    }

    public sealed class Derived : Base
    {
        /// <summary>
        /// Carries no attribute, so registration ignores it and a test can bind it by hand.
        /// </summary>
        public void Extra()
        {
        }

        /// <summary>
        /// Private methods count when the listener's own class declares them.
        /// </summary>
        [Listen(TestEvent.A, "text")]
        private void OnA() => Calls.Add(nameof(OnA));

        [ListenType(typeof(Spread))]
        private void OnSpread(Spread eventType, int value) => Calls.Add("OnSpread " + eventType + " " + value);

        [Listen(TestEvent.C)]
        protected override void Overridden() => Calls.Add("derived");
    }

    public sealed class BadEnum
    {
        /// <summary>
        /// Has to stay ahead of Second, so that one valid registration exists when the bad one
        /// fails.
        /// </summary>
        [Listen(TestEvent.A)]
        public void First()
        {
        }

        /// <summary>
        /// string is not an enumeration, which is what makes Register throw.
        /// </summary>
        [ListenType(typeof(string))]
        public void Second()
        {
        }
    }

    public sealed class Plain : ObjectListener
    {
        public int Last { get; private set; }

        [ListenGroup(TestEvent.C, "g")]
        public void OnC(TestEvent eventType, int value) => Last = value;
    }
}
