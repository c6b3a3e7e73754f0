using System.Reflection;

namespace Steplings.Tests;

/// <summary>The classes that name the texts by which modules reach each other, such as a query or a screen method.</summary>
internal static class NameLists
{
    /// <summary>The text of every constant of such a class.</summary>
    public static IEnumerable<string> TextsIn(Type list) => list.GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral)
        .Select(field => (string)field.GetRawConstantValue()!);
}
