using System.Collections;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// The parameter bag of an analytics event: named values of type string, int or double, kept in the order they
/// were added. Adding a name again replaces its value in place.
/// </summary>
public sealed class EventParameters : IReadOnlyList<AnalyticsParameter>
{
    private readonly List<AnalyticsParameter> _items = [];

    public int Count => _items.Count;
    public AnalyticsParameter this[int index] => _items[index];

    public EventParameters Add(string name, string value) => Put(name, value ?? string.Empty);
    public EventParameters Add(string name, int value) => Put(name, value);
    public EventParameters Add(string name, double value) => Put(name, value);

    public IEnumerator<AnalyticsParameter> GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private EventParameters Put(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].Name != name) continue;
            _items[i] = new AnalyticsParameter(name, value);
            return this;
        }
        _items.Add(new AnalyticsParameter(name, value));
        return this;
    }
}
