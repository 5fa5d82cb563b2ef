namespace Kestrom;

/// <summary>An entry of the screen stack: a screen's name and the values handed to it.</summary>
public class XContext : IMessage
{
    private readonly string _name;
    private XBundle m_bundle;

    protected XContext(string name, XBundle bundle) => (_name, m_bundle) = (name, bundle);

    public XBundle Bundle
    {
        get => m_bundle;
        set => m_bundle = value;
    }

    public virtual object? Body => m_bundle;

    public virtual string Name => _name;

    public static XContext Create(string name) => new(name, XBundle.Create());

    public static XContext Create(string name, XBundle bundle) => new(name, bundle);

    public override string ToString() => $"Context {Name}";
}
