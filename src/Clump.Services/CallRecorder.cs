namespace Clump.Services;

/// <summary>Keeps the calls a recording fake receives, also in a journal shared between fakes so that tests can check the order across services.</summary>
internal sealed class CallRecorder
{
    private readonly string _service;
    private readonly List<string>? _journal;
    private readonly List<string> _calls = new();

    public CallRecorder(string service, List<string>? journal)
    {
        _service = service;
        _journal = journal;
    }

    public IReadOnlyList<string> Calls => _calls;

    public void Add(FormattableString call)
    {
        var entry = $"{_service}.{FormattableString.Invariant(call)}";
        _calls.Add(entry);
        _journal?.Add(entry);
    }
}
