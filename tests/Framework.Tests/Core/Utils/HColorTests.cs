/*
 * Checks the colour helpers against known numbers: conversion to Lab, the perceived difference
 * between two Lab colours, and equality, text and hash of a value. No host is needed, as the code
 * under test is plain calculation.
 */
using static Halvorn.Framework.Utils.HColor;

namespace Halvorn.Framework.Tests;

public sealed class HColorTests
{
    [Theory]
    [InlineData(1, 1, 1, 100, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(1, 0, 0, 53.2, 80.1, 67.2)]
    [InlineData(0.5, 0.5, 0.5, 56.4, 0, 0)] // The standard's exponent would give 53.4.
    public void Colours_convert_to_lab(float red, float green, float blue, float l, float a, float b)
    {
        var lab = LABColor.FromColor(new Color(red, green, blue));

        // The distance covers all three components at once, with room for expected values rounded
        // to one decimal.
        Assert.InRange(Vector3.Distance(new(l, a, b), new(lab.l, lab.a, lab.b)), 0, 0.1f);
    }

    [Theory]
    [InlineData(50, 0, 0, 60, 0, 0, 9.47)]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(40, 20, 20, 40, 20, 20, 0)]
    [InlineData(50, -0.001, 2.49, 50, 0.001, -2.49, 4.8045)] // Hues exactly opposite.
    public void Distance_is_the_perceived_difference(
        float l1, float a1, float b1, float l2, float a2, float b2, float expected)
    {
        Assert.Equal(expected, LABColor.Distance(new(l1, a1, b1), new(l2, a2, b2)), 0.01f);
        // Swapping the colours must not change the result, which matters most for opposite hues,
        // where the mean hue could fall on either side.
        Assert.Equal(expected, LABColor.Distance(new(l2, a2, b2), new(l1, a1, b1)), 0.01f);
    }

    [Fact]
    public void Lab_values_are_equal_only_when_every_component_is()
    {
        var grey = new LABColor(50, 0, 0);
        var unknown = new LABColor(float.NaN, 0, 0);

        Assert.Equal("L:50 A:0 B:0", grey.ToString());
        // The two zero components cancel out in the exclusive or.
        Assert.Equal(50f.GetHashCode() ^ 0f.GetHashCode() ^ 0f.GetHashCode(), grey.GetHashCode());
        Assert.True(grey == new LABColor(50, 0, 0) && grey.Equals((object)new LABColor(50, 0, 0)));
        Assert.False(grey.Equals((object)new LABColor(50, 0, 1)) || grey.Equals("L:50 A:0 B:0"));
        // Components are compared with ==, under which NaN differs from itself. Comparing them
        // with float.Equals would make these values equal.
        Assert.False(unknown.Equals(unknown) || unknown == new LABColor(float.NaN, 0, 0));
    }
}
