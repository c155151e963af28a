namespace Engine.Hosting;

/// <summary>A message recorded by <see cref="LogRecorder"/>.</summary>
public readonly record struct LoggedMessage(LogKind Kind, string Text, string Stack);
