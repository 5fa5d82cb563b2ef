namespace TSV;

/// <summary>The base of tables that are kept as tab-separated text.</summary>
public abstract class XTsvTable;
