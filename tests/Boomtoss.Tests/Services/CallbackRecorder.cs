namespace Boomtoss.Tests.Services;

/// <summary>Records which callbacks ran, in order.</summary>
internal sealed class CallbackRecorder
{
    public List<string> Calls { get; } = new();
    public Action Named(string name) => () => Calls.Add(name);
    public int Count(string name) => Calls.Count(c => c == name);
}
