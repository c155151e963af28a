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
