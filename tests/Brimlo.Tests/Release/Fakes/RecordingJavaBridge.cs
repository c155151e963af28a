using System;
using System.Collections.Generic;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>
/// A Java bridge with one scriptable native SDK class: it records every instance call as
/// "method(arg, ...)", answers getters from <see cref="Results"/>, and answers each request named in
/// <see cref="Answers"/> by posting the scripted text to the "SDKManager" object (no entry: no answer).
/// </summary>
public sealed class RecordingJavaBridge : IJavaBridge
{
    private readonly JavaStandInClass _class;

    public RecordingJavaBridge()
    {
        _class = new JavaStandInClass(SDKGlobal.DefaultSDKPackageName);
        var instance = new Instance(this, _class);
        _class.Static("getInstance", _ => instance);
    }

    public List<string> Calls { get; } = new();

    /// <summary>Request method to (answer operation, answer text).</summary>
    public Dictionary<string, (string Message, string Text)> Answers { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, object?> Results { get; } = new(StringComparer.Ordinal);

    public IJavaClass FindClass(string className) =>
        className == SDKGlobal.DefaultSDKPackageName ? _class : throw new JavaException("java.lang.ClassNotFoundException: " + className);

    private sealed class Instance : IJavaObject
    {
        private readonly RecordingJavaBridge _bridge;

        public Instance(RecordingJavaBridge bridge, IJavaClass javaClass)
        {
            _bridge = bridge;
            Class = javaClass;
        }

        public IJavaClass Class { get; }

        public object? Call(string methodName, object?[] args)
        {
            _bridge.Calls.Add(methodName + "(" + string.Join(", ", Array.ConvertAll(args, Text)) + ")");
            if (_bridge.Answers.TryGetValue(methodName, out (string Message, string Text) answer))
            {
                SDKManager.Post(answer.Message, answer.Text);
            }

            return _bridge.Results.TryGetValue(methodName, out object? result) ? result : null;
        }

        public object? Get(string fieldName) => null;

        public void Set(string fieldName, object? value)
        {
        }

        private static string Text(object? arg) => arg is string[] values ? "[" + string.Join(",", values) + "]" : Convert.ToString(arg, System.Globalization.CultureInfo.InvariantCulture) ?? "null";
    }
}
