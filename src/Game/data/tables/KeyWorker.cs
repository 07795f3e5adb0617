namespace Space_Data;

/// <summary>Looks up the row filed under a key, or null; planet and manager setters receive one.</summary>
public delegate TRow? KeyWorker<TRow>(int key) where TRow : class;
