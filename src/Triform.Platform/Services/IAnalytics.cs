namespace Triform.Platform.Services;

/// <summary>Custom events with a name and a map of values.</summary>
public interface IAnalytics
{
    void Event(string name, IReadOnlyDictionary<string, object> values);
}
