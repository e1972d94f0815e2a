/*
 * Builds filled objects by reflection for the save format tests. Of picks a value by type and
 * passes whatever it has no rule for to Fill, which calls Of again for one collection entry and
 * for each saved property. A type that contained itself through saved members would therefore
 * recurse without end.
 */
using System.Collections;
using System.Reflection;

namespace Runtime.Tests;

/// <summary>Records in which every saved member, at every depth, has a value of its own.</summary>
internal sealed class RecordSamples
{
    private int _next;

    public static IEnumerable<Type> RecordTypes => typeof(PlayerData).GetProperties().Select(slot => slot.PropertyType);

    public object Of(Type type)
    {
        // Runs from 1 to 200 and then repeats: never zero, so a lost number shows up as a default,
        // and small enough for a byte. A bool comes out true each time.
        var number = _next++ % 200 + 1;
        return type switch
        {
            { IsEnum: true } => Enum.ToObject(type, number),
            { IsPrimitive: true } => Convert.ChangeType(number, type),
            _ when type == typeof(string) => $"текст \"{number}\"",
            _ when type == typeof(DateTime) => DateTime.UnixEpoch.AddDays(number).AddTicks(number),
            _ when type == typeof(BigInteger) => BigInteger.Pow(10, 39) + number,
            _ when type == typeof(ResourceId) => new ResourceId(ResourceType.GachaBox, number),
            _ when type == typeof(ResourceData) => new ResourceData(MoneyType.Gem, number),
            _ => Fill(Activator.CreateInstance(type)!, type),
        };
    }

    /// <summary>
    /// A collection that is neither an IDictionary nor an IList gets no entry and stays empty.
    /// </summary>
    private object Fill(object value, Type type)
    {
        (value as IDictionary)?.Add(Of(type.GenericTypeArguments[0]), Of(type.GenericTypeArguments[1]));
        (value as IList)?.Add(Of(type.GenericTypeArguments[0]));
        foreach (var member in type.GetProperties().Where(member => member.IsDefined(typeof(SavedAttribute))))
        {
            member.SetValue(value, Of(member.PropertyType));
        }

        return value;
    }
}
