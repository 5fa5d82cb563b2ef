namespace Kestrom;

/// <summary>The base of commands and models.</summary>
public class XObject;
