using System.Collections;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// The parameter bag of an analytics event: named values of type string, int or double, kept in the order they
/// were added. Adding a name again replaces its value in place. Events copy the bag, so one bag kept by a caller
/// and cleared before each event serves them all without allocating.
/// </summary>
public sealed class EventParameters : IReadOnlyList<AnalyticsParameter>
{
    private readonly List<AnalyticsParameter> _items = [];

    public int Count => _items.Count;
    public AnalyticsParameter this[int index] => _items[index];

    public EventParameters Add(string name, string value) => Put(new AnalyticsParameter(name, value ?? string.Empty));
    public EventParameters Add(string name, int value) => Put(new AnalyticsParameter(name, value));
    public EventParameters Add(string name, double value) => Put(new AnalyticsParameter(name, value));

    /// <summary>Empties the bag for the next event.</summary>
    public EventParameters Clear()
    {
        _items.Clear();
        return this;
    }

    public IEnumerator<AnalyticsParameter> GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private EventParameters Put(AnalyticsParameter parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter.Name);
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].Name != parameter.Name) continue;
            _items[i] = parameter;
            return this;
        }
        _items.Add(parameter);
        return this;
    }
}
