/*
 * Checks that a formula's three views of a level curve agree: the value at a level, the sum over a
 * range and the highest level a budget reaches. Formulas come from the XFormulaManger singleton,
 * which hands out configured copies of registered prototypes, so the constructor registers three
 * before each test.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class FormulaTests : IDisposable
{
    private readonly FrameworkStage _stage = new();

    public FormulaTests() => XFormulaManger.Instance.Register(new XLinFormula(), new XExpFormula(), new XPowFormula());

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("LIN", 10, 2, new double[] { 5, 10, 12, 14 })]
    [InlineData("EXP", 100, 1, new double[] { 5, 100, 100, 100 })]
    [InlineData("EXP", 100, 2, new double[] { 5, 100, 200, 400 })]
    [InlineData("POW", 1, 2, new double[] { 5, 1, 2, 5 })]
    public void ValuesSumsAndReachedLevelsAgree(string key, double valueBase, double valueInc, double[] values)
    {
        var formula = Formula(key, valueBase, valueInc);

        // Level 0 gives the default 5 and the curve starts at level 1. LIN with 10 and 2 then
        // gives 10, 12, 14.
        Assert.Equal(values, Enumerable.Range(0, 4).Select(formula.GetValue));
        // The range from 0 to 0 is a special case that gives the level 0 value, not zero.
        Assert.Equal(5, formula.GetSumValue(0, 0));
        foreach (var (from, to) in new[] { (0, 1), (0, 3), (1, 3), (1, 4), (2, 4) })
        {
            // The upper level is left out: for LIN, 1 to 3 is 10 + 12 = 22. A budget of 22 from
            // level 1 reaches level 3, and 21 stops at 2.
            var sum = values[from..to].Sum();
            Assert.Equal(sum, formula.GetSumValue(from, to));
            Assert.Equal((to, to - 1), (formula.GetMaxLevel(from, sum), formula.GetMaxLevel(from, sum - 1)));
        }

        Assert.Empty(_stage.Logged(LogChannel.Assertion));
    }

    [Fact]
    public void TheSearchAndTheClosedFormHoldAtTheFarEnd()
    {
        var formula = Formula("LIN", 10, 2);

        // The range holds levels 1 to 99,999, matching the excluded upper bound of 100,000.
        Assert.Equal(Enumerable.Range(1, 99_999).Sum(formula.GetValue), formula.GetSumValue(1, 100_000));
        // A negative budget stays at the starting level. A boundless one stops 999,999 levels
        // above it, so the search always ends.
        Assert.Equal((7, 1_000_006), (formula.GetMaxLevel(7, -1), formula.GetMaxLevel(7, double.MaxValue)));
    }

    [Fact]
    public void TheLatestPrototypeOfAKeyIsCopiedAndAnUnknownKeyFails()
    {
        var prototype = Flat.Create();
        // LIN is already registered, so this logs an assertion and still replaces the earlier
        // prototype.
        XFormulaManger.Instance.Register(prototype);

        // The copy has base 3 while the prototype keeps 0, so configuring one formula cannot
        // change another.
        Assert.Equal((3, 0), (Formula("LIN", 3, 9).GetValue(50), prototype.Base));
        Assert.Throws<KeyNotFoundException>(() => Formula("LOG", 0, 0));
        Assert.Equal(["the formula LIN has register", "the formula LOG don't register"], _stage.Logged(LogChannel.Assertion));
    }

    private static XFormula Formula(string key, double valueBase, double valueInc) =>
        XFormulaManger.Instance.GetFormula(key, valueBase, valueInc, valueDefault: 5, valueParam1: 0);

    private sealed class Flat : XFormula
    {
        /// <summary>
        /// With no public constructor, the manager has to copy the prototype instead of creating a
        /// new one.
        /// </summary>
        private Flat()
        {
        }

        public override string Key => "LIN";

        public static Flat Create() => new();

        public override double GetValue(int level) => Base;
    }
}
