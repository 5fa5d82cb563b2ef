namespace Kestrom;

/// <summary>Hands out the framework's source of texts.</summary>
public sealed class XI18N : XSingleton<XI18N>
{
    private II18N? m_i18n;

    public II18N I18n => m_i18n ??= new XI18nV1();
}
