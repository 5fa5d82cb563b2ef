namespace Kestrom;

/// <summary>Level 1 is worth <c>Base</c>, and each further level <c>Inc</c> more than the last.</summary>
public sealed class XLinFormula : XFormula
{
    public override string Key => "LIN";

    public override double GetValue(int level)
    {
        XAssert.IsTrue(level >= 0, "the level {0} is invalid", level);
        return level == 0 ? Default : Base + Inc * (level - 1.0);
    }

    protected override double GetSum(int startLevel) => Base * (startLevel - 1.0) + Inc * (startLevel - 1.0) * (startLevel - 2.0) / 2;
}
