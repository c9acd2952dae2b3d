namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// One named event parameter: a string, an int or a double. The value is kept as its own type, so a parameter
/// costs no boxed number; <see cref="Value"/> hands it out as an object for those who want one.
/// </summary>
public readonly record struct AnalyticsParameter
{
    private readonly string? _text;
    private readonly int _whole;
    private readonly double _number;
    private readonly object? _other;

    public AnalyticsParameter(string name, string value) : this(name, AnalyticsParameterType.String) => _text = value;

    public AnalyticsParameter(string name, int value) : this(name, AnalyticsParameterType.Int) => _whole = value;

    public AnalyticsParameter(string name, double value) : this(name, AnalyticsParameterType.Double) => _number = value;

    /// <summary>A value of any type: an int, a double or a string keeps its type; anything else is written as its text.</summary>
    public AnalyticsParameter(string name, object value) : this(name, AnalyticsParameterType.Other)
    {
        switch (value)
        {
            case int whole:
                Type = AnalyticsParameterType.Int;
                _whole = whole;
                break;
            case double number:
                Type = AnalyticsParameterType.Double;
                _number = number;
                break;
            case string text:
                Type = AnalyticsParameterType.String;
                _text = text;
                break;
            default:
                _other = value;
                break;
        }
    }

    private AnalyticsParameter(string name, AnalyticsParameterType type)
    {
        Name = name;
        Type = type;
    }

    public string Name { get; }

    public AnalyticsParameterType Type { get; }

    /// <summary>The value as an object (a number is boxed on every read).</summary>
    public object Value => Type switch
    {
        AnalyticsParameterType.String => _text!,
        AnalyticsParameterType.Int => _whole,
        AnalyticsParameterType.Double => _number,
        _ => _other!,
    };

    /// <summary>The value of an <see cref="AnalyticsParameterType.Int"/> parameter.</summary>
    public int IntValue => _whole;

    /// <summary>The value of a <see cref="AnalyticsParameterType.Double"/> parameter.</summary>
    public double DoubleValue => _number;

    /// <summary>The value as text: a string as it is, anything else (numbers excepted) by its ToString.</summary>
    public string Text => Type == AnalyticsParameterType.String ? _text ?? string.Empty : _other?.ToString() ?? string.Empty;
}
