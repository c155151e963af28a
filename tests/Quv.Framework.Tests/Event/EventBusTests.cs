/*
 * Checks the event bus: registering, removing and dispatching through UEvent, the hooks on
 * UEventCallback, and the deferred queue that EventManager runs in its update. Handlers append to
 * a shared list, and the tests compare the joined text, which shows both who ran and in what
 * order. Events are keyed by an enum value, a string or a type. Immediate dispatches run inside
 * the call, while deferred ones need Host.Step to advance a frame before anything can be asserted.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Engine.Hosting;
using Quv.Events;
using EventHandler = Quv.Events.EventHandler;

namespace Quv.Framework.Tests.Event;

/// <summary>
/// Has to be public because public methods of the test classes take it as a parameter.
/// </summary>
public enum TestEvent
{
    A,
    B,
    C,
}

public sealed class EventBusTests : EngineTestBase
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _calls = new();

    public EventBusTests()
    {
        // Only console output is turned off. Messages are still collected, and some tests read
        // them through Logged and CountLogged.
        Log.ConsoleEnabled = false;

        // Keep failures off the console; tests subscribe their own error hooks.
        UEventCallback.OnError += static (_, _, _, _) => { };
    }

    private string Calls => string.Join(",", _calls);

    [Fact]
    public void DispatchWithoutHandlers_RunsNothing_AndContainsStaysFalse()
    {
        UEvent.Dispatch(TestEvent.A, 1, 2);
        // Dispatching does not create an entry for the event, and Get returns an empty list, not
        // null.
        Assert.False(UEvent.Contains(TestEvent.A));
        Assert.Empty(UEvent.Get(TestEvent.A));
    }

    [Fact]
    public void SameCallbackTwice_RunsTwice_OneRemoveTakesBoth()
    {
        // The delegate is kept in a variable so that Remove gets the same one. Registrations are
        // not merged, and one Remove takes out all that match.
        Action callback = () => _calls.Add("x");
        UEvent.Listen(TestEvent.A, callback);
        UEvent.Listen(TestEvent.A, callback);
        UEvent.Dispatch(TestEvent.A);
        Assert.Equal("x,x", Calls);

        UEvent.Remove(TestEvent.A, callback);
        Assert.False(UEvent.Contains(TestEvent.A));
    }

    [Fact]
    public void Interrupt_EndsTheDispatch_GroupDispatchSelectsByGroup()
    {
        UEvent.Listen(TestEvent.A, () => _calls.Add("1"));
        // The interrupting handler runs itself and then ends the walk, so the third is not
        // reached.
        UEvent.Listen(TestEvent.A, () => _calls.Add("2"), interrupt: true);
        UEvent.Listen(TestEvent.A, () => _calls.Add("3"), group: "third");
        UEvent.Dispatch(TestEvent.A);
        Assert.Equal("1,2", Calls);

        _calls.Clear();
        // Handlers outside the group are passed over completely, so the interrupting second one
        // does not stop this dispatch.
        UEvent.DispatchGroup(TestEvent.A, "third");
        Assert.Equal("3", Calls);

        _calls.Clear();
        // A null group selects the handlers registered without a group; it does not mean all
        // groups.
        UEvent.DispatchGroup(TestEvent.A, null);
        Assert.Equal("1,2", Calls);
    }

    [Fact]
    public void Priorities_ResortTheGroup_ZeroOnlyKeepsRegistrationOrder()
    {
        UEvent.Listen(TestEvent.A, () => _calls.Add("a0"));
        UEvent.Listen(TestEvent.A, () => _calls.Add("b5"), priority: 5);
        UEvent.Listen(TestEvent.A, () => _calls.Add("c0"));
        UEvent.Listen(TestEvent.A, () => _calls.Add("d-1"), priority: -1);
        UEvent.Dispatch(TestEvent.A);
        Assert.Equal("b5", _calls[0]);
        // Higher priorities run first and negative ones after zero. The two handlers of equal
        // priority are compared as a sorted set, so the test does not depend on their order once
        // other priorities are in play.
        Assert.Equal(new[] { "a0", "c0" }, new SortedSet<string>(_calls.GetRange(1, 2)));
        Assert.Equal("d-1", _calls[3]);

        _calls.Clear();
        for (int i = 0; i < 5; i++)
        {
            // A for loop has one shared variable, so without this copy every handler would add 5.
            int n = i;
            UEvent.Listen(TestEvent.B, () => _calls.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        UEvent.Dispatch(TestEvent.B);
        Assert.Equal("0,1,2,3,4", Calls);
    }

    [Fact]
    public void FailingHandler_IsReportedWithItsContext_AndTheOthersRun()
    {
        List<(EventHandler Handler, object Event, object[] Args, Exception Failure)> errors = new();
        List<EventHandler> delivered = new();
        UEventCallback.OnError += (h, e, a, f) => errors.Add((h, e, a, f));
        // This hook also runs for the handler that throws, which is why three deliveries are
        // expected below although one failed.
        UEventCallback.OnDispatched += (h, _, _) => delivered.Add(h);

        InvalidOperationException boom = new("boom");
        UEvent.Listen(TestEvent.A, () => throw boom);
        UEvent.Listen(TestEvent.A, (TestEvent e) => _calls.Add("typed " + e));
        UEvent.Listen(TestEvent.A, (object[] args) => _calls.Add("args " + args.Length));

        UEvent.Dispatch(TestEvent.A, 1, "two");

        // The failure does not stop the walk. A handler taking object[] gets the arguments without
        // the event value, so it counts 2.
        Assert.Equal("typed A,args 2", Calls);
        (EventHandler handler, object value, object[] args, Exception failure) = Assert.Single(errors);
        Assert.Same(UEvent.Get(TestEvent.A)[0], handler);
        Assert.Equal(TestEvent.A, value);
        Assert.Equal(new object[] { 1, "two" }, args);
        // The hook receives the thrown exception itself, not a wrapper around it.
        Assert.Same(boom, failure);
        Assert.Equal(3, delivered.Count);
    }

    [Fact]
    public void AHandlerRemovingItself_DoesNotMakeTheNextOneMissTheEvent()
    {
        // Declared before it is assigned because the lambda has to refer to its own delegate in
        // order to remove it.
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            UEvent.Remove(TestEvent.A, self!);
        };
        UEvent.Listen(TestEvent.A, self);
        UEvent.Listen(TestEvent.A, () => _calls.Add("next"));
        UEvent.Dispatch(TestEvent.A);
        // A walk by index over the live list would fail here: the removal moves the next handler
        // into the freed slot, and the index then steps past it.
        Assert.Equal("self,next", Calls);

        _calls.Clear();
        UEvent.Dispatch(TestEvent.A);
        Assert.Equal("next", Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHandlerRemovedByAnEarlierOne_IsSkippedInTheSameDispatch(bool removeAll)
    {
        Action later = () => _calls.Add("later");
        // Priority 5 puts this handler ahead of the one it removes, so the removal happens while
        // that one is still waiting.
        UEvent.Listen(TestEvent.A, () =>
        {
            _calls.Add("first");
            if (removeAll)
            {
                EventManager.GetDispatcher<TestEvent>().RemoveAllListener();
            }
            else
            {
                UEvent.Remove(TestEvent.A, later);
            }
        }, priority: 5);
        UEvent.Listen(TestEvent.A, later);
        UEvent.Listen(TestEvent.A, () => _calls.Add("last"));

        UEvent.Dispatch(TestEvent.A);

        // Removal takes effect within the running dispatch. Removing all handlers also drops the
        // last one, so only the first has run.
        Assert.Equal(removeAll ? "first" : "first,last", Calls);
    }

    [Fact]
    public void AHandlerAddedDuringADispatch_FirstRunsAtTheNextOne()
    {
        bool added = false;
        UEvent.Listen(TestEvent.A, () =>
        {
            _calls.Add("first");
            // The flag limits the addition to the first dispatch; otherwise every run would
            // register one more late handler.
            if (!added)
            {
                added = true;
                // Priority 9 would put this handler in front of the running one. It must not
                // disturb the current walk, but it leads the next dispatch.
                UEvent.Listen(TestEvent.A, () => _calls.Add("late"), priority: 9);
            }
        });
        UEvent.Listen(TestEvent.A, () => _calls.Add("second"));

        UEvent.Dispatch(TestEvent.A);
        Assert.Equal("first,second", Calls);
        _calls.Clear();
        UEvent.Dispatch(TestEvent.A);
        Assert.Equal("late,first,second", Calls);
    }

    [Fact]
    public void NestedDispatchOfTheSameEvent_KeepsBothWalksIntact()
    {
        int depth = 0;
        UEvent.Listen(TestEvent.A, () =>
        {
            _calls.Add("h1@" + depth);
            if (depth++ == 0)
            {
                UEvent.Dispatch(TestEvent.A);
            }
        });
        UEvent.Listen(TestEvent.A, () => _calls.Add("h2"));
        UEvent.Dispatch(TestEvent.A);
        // The first handler starts a nested dispatch at depth 0. That one runs h1 at depth 1 and
        // then h2, and only then does the outer walk go on to its own h2.
        Assert.Equal("h1@0,h1@1,h2,h2", Calls);
    }

    /// <summary>
    /// Each row holds a method name, the dispatched arguments and the text expected in Seen. The
    /// event value fills a first parameter that takes it, missing numbers become 0, surplus
    /// arguments are dropped, and an object[] parameter takes the whole argument list.
    /// </summary>
    public static TheoryData<string, object[], string> Bindings => new()
    {
        { nameof(Methods.EventAndNumber), new object[] { 3 }, "A,3" },
        { nameof(Methods.EventAndNumber), new object[] { 3, 4 }, "A,3" },
        { nameof(Methods.EventAndNumber), Array.Empty<object>(), "A,0" },
        { nameof(Methods.TypedEventAndNumber), new object[] { 7 }, "A,7" },
        { nameof(Methods.TwoNumbers), new object[] { 3, 4 }, "3,4" },
        { nameof(Methods.TwoNumbers), new object[] { 5 }, "5,0" },
        { nameof(Methods.TwoNumbers), new object[] { 5, 6, 7 }, "5,6" },
        { nameof(Methods.OnlyList), new object[] { 1, "x" }, "2" },
        { nameof(Methods.EventAndList), new object[] { 1, "x" }, "A,2" },
        { nameof(Methods.OnlyEvent), new object[] { 1, 2 }, "A" },
        { nameof(Methods.Nothing), new object[] { 1 }, "-" },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void ReflectedMethods_BindTheEventValueFirstThenTheArguments(string method, object[] args, string expected)
    {
        Methods target = new();
        MethodInfo info = typeof(Methods).GetMethod(method)!;
        UEvent.Listen(TestEvent.A, target, info);
        // The array is passed as the argument list itself, so its elements become the separate
        // arguments.
        UEvent.Dispatch(TestEvent.A, args);
        Assert.Equal(expected, target.Seen);
    }

    [Fact]
    public void ReflectedMethod_ArgumentOfTheWrongType_IsReportedAsAFailure()
    {
        List<Exception> errors = new();
        UEventCallback.OnError += (_, _, _, f) => errors.Add(f);
        Methods target = new();
        UEvent.Listen(TestEvent.A, target, typeof(Methods).GetMethod(nameof(Methods.EventAndNumber))!);
        UEvent.Dispatch(TestEvent.A, "not a number");
        // A binding failure goes to the error hook and not to the caller. Seen stays null because
        // the method body never ran.
        Assert.IsAssignableFrom<ArgumentException>(Assert.Single(errors));
        Assert.Null(target.Seen);
    }

    [Fact]
    public void ReflectedRemoval_TakesTargetAndMethodTogether()
    {
        Methods one = new();
        Methods two = new();
        MethodInfo info = typeof(Methods).GetMethod(nameof(Methods.OnlyEvent))!;
        UEvent.Listen(TestEvent.A, one, info);
        UEvent.Listen(TestEvent.A, two, info);
        // Both registrations share the method, so only the target tells them apart and the second
        // one must survive.
        UEvent.Remove(TestEvent.A, one, info);
        UEvent.Dispatch(TestEvent.A);
        Assert.Null(one.Seen);
        Assert.Equal("A", two.Seen);
        Assert.Single(UEvent.Get(TestEvent.A, two));
        Assert.Empty(UEvent.Get(TestEvent.A, one));
    }

    [Fact]
    public void DispatchSafe_RunsAtTheManagersNextUpdate_WithTheHandlersOfTheCall()
    {
        _ = EventManager.Ins;
        Action removed = () => _calls.Add("removed-later");
        UEvent.Listen(TestEvent.A, removed);
        // The handlers are fixed at this call. The one removed afterwards still runs and the one
        // added afterwards does not, whereas a plain dispatch skips removed handlers.
        UEvent.DispatchSafe(TestEvent.A);
        UEvent.Remove(TestEvent.A, removed);
        UEvent.Listen(TestEvent.A, () => _calls.Add("added-later"));
        Assert.Empty(_calls);
        // NoUpdate is false while a call is waiting and true again once the update has run it.
        Assert.False(EventManager.NoUpdate);

        Host.Step(0.02f);
        Assert.Equal("removed-later", Calls);
        Assert.True(EventManager.NoUpdate);
    }

    [Fact]
    public void DeferredCallQueuedByADeferredCall_RunsOneUpdateLater_AndAFailureDoesNotStopTheBatch()
    {
        _ = EventManager.Ins;
        EventManager.ExecuteUpdate(() =>
        {
            _calls.Add("first@" + Time.FrameCount);
            // A call queued from inside a running batch waits for the next update, hence frame 2
            // instead of 1.
            EventManager.ExecuteUpdate(() => _calls.Add("queued@" + Time.FrameCount));
        });
        EventManager.ExecuteUpdate(() => throw new InvalidOperationException("deferred"));
        // A null action is accepted: the single logged exception below comes from the throwing
        // call.
        EventManager.ExecuteUpdate(null);
        EventManager.ExecuteUpdate(() => _calls.Add("last@" + Time.FrameCount));

        // Three steps are one more than needed, which shows that finished calls are not run again.
        Host.Step(3, 0.02f);
        Assert.Equal("first@1,last@1,queued@2", Calls);
        Assert.Equal(1, CountLogged(LogKind.Exception));
    }

    [Fact]
    public void RecordEvents_KeyOnTheirRunTimeType()
    {
        UEvent.Listen<Moved>((Moved m) => _calls.Add("moved " + m.Distance));
        UEvent.Dispatch(new Moved(3));
        // The lookup uses the object's own type, Jumped, and not the type argument, so the handler
        // for Moved does not run.
        UEvent.Dispatch<Moved>(new Jumped(4));
        Assert.Equal("moved 3", Calls);

        // This registers under the enum type itself, while the dispatch below looks up the value
        // A. Contains therefore finds the entry although it never ran.
        UEvent.Listen<TestEvent>(() => _calls.Add("never"));
        UEvent.Dispatch(TestEvent.A);
        Assert.Equal("moved 3", Calls);
        Assert.True(UEvent.Contains<TestEvent>());
    }

    [Fact]
    public void StringKeys_AreCaseSensitive()
    {
        UEvent.Listen("Score", (string e) => _calls.Add(e));
        UEvent.Dispatch("score");
        UEvent.Dispatch("Score");
        Assert.Equal("Score", Calls);
    }

    [Fact]
    public void DispatchTo_SelectsByTarget_OrByPredicate()
    {
        Methods one = new();
        Methods two = new();
        MethodInfo info = typeof(Methods).GetMethod(nameof(Methods.OnlyEvent))!;
        UEvent.Listen(TestEvent.A, one, info);
        UEvent.Listen(TestEvent.A, two, info);
        UEvent.Listen(TestEvent.A, static () => { });

        UEvent.DispatchTo(TestEvent.A, (object)two);
        Assert.Null(one.Seen);
        Assert.Equal("A", two.Seen);

        // The predicate is given the handlers' targets and may receive null, which ReferenceEquals
        // can handle.
        UEvent.DispatchTo(TestEvent.A, target => ReferenceEquals(target, one));
        Assert.Equal("A", one.Seen);
    }

    [Fact]
    public void UsageFailures_AreRaisedToTheCaller_OnlyWhereThePartSaysSo()
    {
        Assert.Throws<ArgumentNullException>(() => UEvent.Dispatch<string>(null!));
        Assert.Throws<ArgumentNullException>(() => UEvent.Listen(TestEvent.A, (Action)null!));
        Assert.False(UEvent.Contains(TestEvent.A));

        // Removing null is ignored while the event has no handlers, but throws once B has one.
        UEvent.Remove(TestEvent.B, (Action)null!);
        UEvent.Listen(TestEvent.B, static () => { });
        Assert.Throws<ArgumentNullException>(() => UEvent.Remove(TestEvent.B, (Action)null!));
        Assert.Throws<NullReferenceException>(() => UEvent.DispatchTo(TestEvent.B, (Func<object?, bool>)null!));
    }

    [Fact]
    public void StartUp_MakesTheHiddenHost_AndLogsHandlerFailures()
    {
        EventManager.Init();
        EventManager manager = EventManager.Ins;
        Assert.Equal("EventManager", manager.SceneObject.Name);
        Assert.Equal(HideFlags.HideAndDontSave, manager.SceneObject.HideFlags);
        Assert.Equal("KeptAcrossLoads", manager.SceneObject.Scene!.Name);

        UEvent.Listen(TestEvent.C, () => throw new InvalidOperationException("logged"));
        UEvent.Dispatch(TestEvent.C);
        // A failing handler is logged as an Error that contains the exception's message, unlike a
        // failing deferred call, which is logged as an Exception.
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("logged", StringComparison.Ordinal));
    }

    public record Moved(int Distance);

    /// <summary>
    /// Passes Height on as Distance, so a wrongly matched handler would show up as "moved 4".
    /// </summary>
    public sealed record Jumped(int Height) : Moved(Height);

    /// <summary>
    /// The methods are public with unique names because GetMethod is called with a name alone,
    /// which finds only public methods and fails on overloads.
    /// </summary>
    public sealed class Methods
    {
        public string? Seen { get; private set; }

        public void EventAndNumber(object eventType, int value) => Seen = eventType + "," + value;

        public void TypedEventAndNumber(TestEvent e, int value) => Seen = e + "," + value;

        public void TwoNumbers(int a, int b) => Seen = a + "," + b;

        public void OnlyList(object[] args) => Seen = args.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public void EventAndList(TestEvent eventType, object[] args) => Seen = eventType + "," + args.Length;

        public void OnlyEvent(TestEvent e) => Seen = e.ToString();

        /// <summary>
        /// Writes a mark so that a call without arguments can be told from no call, which leaves
        /// Seen null.
        /// </summary>
        public void Nothing() => Seen = "-";
    }
}
