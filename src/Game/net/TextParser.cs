namespace CrystalNebula.Net;

/// <summary>Reads an answer text (the body or one header); returns a result number.</summary>
public delegate int TextParser(string text);
