namespace Kestrom;

/// <summary>Keeps a prototype for each formula key, and hands out new formulas of its class.</summary>
public sealed class XFormulaManger : XSingleton<XFormulaManger>
{
    private readonly Dictionary<string, XFormula> m_formulaMap = [];

    public void Register(params XFormula[] formulas)
    {
        foreach (var formula in formulas)
        {
            XAssert.IsFalse(ContainsFormula(formula.Key), "the formula {0} has register", formula.Key);
            m_formulaMap[formula.Key] = formula;
        }
    }

    public bool ContainsFormula(string formulaKey) => m_formulaMap.ContainsKey(formulaKey);

    /// <exception cref="KeyNotFoundException">No formula is registered under the key.</exception>
    public XFormula GetFormula(string formulaKey, double valueBase, double valueInc, double valueDefault, double valueParam1)
    {
        XAssert.IsTrue(ContainsFormula(formulaKey), "the formula {0} don't register", formulaKey);
        var formula = Activator.CreateInstance(m_formulaMap[formulaKey].GetType(), nonPublic: true) as XFormula;
        XAssert.NotNull(formula, "the formula {0} create instance = null", formulaKey);
        formula!.Init(valueBase, valueInc, valueDefault, valueParam1);
        return formula;
    }
}
