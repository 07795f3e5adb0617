namespace CrystalNebula.Screens.Contracts;

/// <summary>The title page (<c>Title03</c>) as the retry window tells what failed and starts its table load again.</summary>
public interface ITitlePage
{
    /// <summary>Starts the table load and everything after it.</summary>
    void Load_GameTable();

    /// <summary>The retry window's text: what the last table load failed on.</summary>
    int RetryDescNumber { get; }

    /// <summary>Lowers the loading rate by <paramref name="step"/> before a retried table load.</summary>
    void Lower_LoadingRate(float step);
}
