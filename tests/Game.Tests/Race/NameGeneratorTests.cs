/*
 * Draws 3000 generated names to check their variety, shape and years, and checks the sizes and
 * word lengths of the two tables.
 */
using System.Text.RegularExpressions;

namespace Steplings.Tests;

public sealed class NameGeneratorTests : TestHost
{
    [Fact]
    public void Names_are_varied_have_at_most_two_parts_and_years_of_the_living()
    {
        string[] names = [.. Enumerable.Range(0, 3000).Select(_ => NameGenerator.Generate())];
        int now = Host.Current.Clock.Now.Year;

        Assert.True(names.Distinct().Count() > 2300);
        Assert.All(names, name => Assert.Matches(@"^([A-Za-z]*|\d{0,4})[-_]?([A-Za-z]+|\d{1,4})$", name));
        // Four digits in a row count as a year; shorter numbers are left out. NotEmpty keeps the
        // range check from passing on no years at all.
        var years = names.Select(name => Regex.Match(name, @"\d{4}")).Where(match => match.Success).ToList();
        Assert.NotEmpty(years);
        Assert.All(years, year => Assert.InRange(int.Parse(year.Value), now - 70, now));
    }

    [Fact]
    public void The_tables_hold_212_first_names_and_1310_adjectives_of_their_lengths()
    {
        Assert.Equal((212, 1310), (NameGenerator.NAMES.Count, NameGenerator.ADJECTIVES.Count));
        Assert.All(NameGenerator.NAMES, name => Assert.Matches("^[A-Za-z]{2,9}$", name));
        Assert.All(NameGenerator.ADJECTIVES, adjective => Assert.InRange(adjective.Length, 3, 15));
    }
}
