namespace Kestrom;

/// <summary>Level 1 is worth <c>Base</c>, and each further level <c>Inc</c> times the last.</summary>
public sealed class XExpFormula : XFormula
{
    public override string Key => "EXP";

    public override double GetValue(int level)
    {
        XAssert.IsTrue(level >= 0, "the level {0} invalid", level);
        return level == 0 ? Default : Base * Math.Pow(Inc, level - 1.0);
    }

    protected override double GetSum(int startLevel) =>
        Inc == 1 ? Base * (startLevel - 1.0) : Base * (1 - Math.Pow(Inc, startLevel - 1.0)) / (1 - Inc);
}
