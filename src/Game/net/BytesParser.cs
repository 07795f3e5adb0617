namespace CrystalNebula.Net;

/// <summary>Reads an answer body; returns the answer's result number (the game's parsers: 1 success, -1 unreadable).</summary>
public delegate int BytesParser(byte[] body);
