using System;
using System.IO;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class ConsoleLogSinkTests : EngineTestBase
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ErrorStacks_DecideWhetherTheConsoleShowsTheTrace(bool stacks, bool shown)
    {
        TextWriter previous = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        string? heard = null;
        Log.MessageLogged += (_, stack, _) => heard = stack;
        try
        {
            ConsoleLogSink.ErrorStacks = stacks;
            Log.Error("bad path");
        }
        finally
        {
            Console.SetError(previous);
        }

        string[] lines = captured.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("[error] bad path", lines[0]);
        Assert.Equal(shown, lines.Length > 1);
        Assert.False(string.IsNullOrEmpty(heard));
    }
}

public sealed class LogAssertTests : EngineTestBase
{
    [Fact]
    public void Assert_LogsOnlyAFalseCondition_AsAnAssertionWithTheCallersStack()
    {
        Log.ConsoleEnabled = false;
        Log.Assert(true, "fine");
        Log.Assert(false, "broken");
        LoggedMessage message = Assert.Single(Logged);
        Assert.Equal(LogKind.Assert, message.Kind);
        Assert.Equal("broken", message.Text);
        Assert.Contains(nameof(Assert_LogsOnlyAFalseCondition_AsAnAssertionWithTheCallersStack), message.Stack);
    }
}
