using Dolcetta.Analytics.QA;
using Dolcetta.Services.Analytics;

namespace Dolcetta.Analytics.Firebase;

/// <summary>Turns an event's map, with the tester flag, into Firebase parameters: numbers where it can, else texts.</summary>
public static class FirebaseParameters
{
    /// <param name="narrowNumbers">Also keep 32-bit whole numbers and single-precision fractions as numbers.</param>
    public static List<EventParameter> From(Dictionary<string, object>? parameters, bool narrowNumbers)
    {
        var data = QAIdentity.ApplyToParameters(parameters);
        var converted = new List<EventParameter>(data.Count);
        foreach (var (key, value) in data)
        {
            converted.Add(
                value switch
                {
                    null => EventParameter.Of(key, "null"),
                    long whole => EventParameter.Of(key, whole),
                    double fraction => EventParameter.Of(key, fraction),
                    int whole when narrowNumbers => EventParameter.Of(key, whole),
                    float fraction when narrowNumbers => EventParameter.Of(key, fraction),
                    _ => EventParameter.Of(key, value.ToString() ?? ""),
                }
            );
        }
        return converted;
    }
}
