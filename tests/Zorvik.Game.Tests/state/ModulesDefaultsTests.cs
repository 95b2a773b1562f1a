/*
 * Checks that Modules.ResetToDefaults restores the static state that test cases share. The main
 * test resets, records each assignable field, changes them through Disturb, resets again and
 * compares with the record. Reflection supplies the fields, so a newly added one is covered
 * without editing the test.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

public sealed class ModulesDefaultsTests
{
    /// <summary>
    /// Constants and readonly fields are left out because they cannot be assigned.
    /// </summary>
    private static readonly FieldInfo[] stateFields = typeof(Modules)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => !field.IsLiteral && !field.IsInitOnly)
        .ToArray();

    [Fact]
    public void Reset_to_defaults_brings_back_every_field_after_any_change()
    {
        Modules.ResetToDefaults();
        var initial = stateFields.ToDictionary(field => field.Name, field => Snapshot(field.GetValue(null)));

        foreach (FieldInfo field in stateFields)
            Disturb(field);
        Modules.ResetToDefaults();

        Assert.All(stateFields, field => Assert.Equal(initial[field.Name], Snapshot(field.GetValue(null))));
    }

    [Fact]
    public void Reset_gives_fresh_lists_so_no_case_sees_another_cases_entries()
    {
        Modules.ResetToDefaults();
        List<string> before = Modules.listHeroUnlock;
        Modules.ResetToDefaults();
        // Clearing the old list would not be enough: code that still holds it would share entries
        // with the next case.
        Assert.NotSame(before, Modules.listHeroUnlock);
    }

    /// <summary>
    /// Lists become text because Disturb changes them in place. The leading count separates an
    /// empty list, "0: ", from one holding a single null, "1: ".
    /// </summary>
    private static object? Snapshot(object? value) => value switch
    {
        string text => text,
        IEnumerable items => $"{items.Cast<object?>().Count()}: {string.Join("|", items.Cast<object?>())}",
        _ => value,
    };

    private static object? SomeItem(Type itemType) =>
        itemType == typeof(string) ? "x" : itemType.IsValueType ? Activator.CreateInstance(itemType) : null;

    private static void Disturb(FieldInfo field)
    {
        object? value = field.GetValue(null);
        switch (value)
        {
            case int number: field.SetValue(null, number + 7); break;
            case float number: field.SetValue(null, number + 7f); break;
            case bool flag: field.SetValue(null, !flag); break;
            case string text: field.SetValue(null, text + "x"); break;
            case Vector2 vector: field.SetValue(null, vector + Vector2.One); break;
            // Enum.ToObject accepts 6 even where the enum has no member with that number.
            case Enum: field.SetValue(null, Enum.ToObject(field.FieldType, 6)); break;
            case IList list: list.Add(SomeItem(field.FieldType.GetGenericArguments()[0])); break;
            default: field.SetValue(null, null); break;
        }
    }
}
