namespace Brickway.Game.Shell.Login;

/// <summary>Where secrets (the sign-in token) live, apart from preferences, logs and every other file. Main thread.</summary>
public interface ICredentialStore
{
    /// <summary>The secret stored under the name, or null when there is none or it cannot be read (logged).</summary>
    string? Read(string name);

    /// <summary>Stores (or replaces) the secret; false, with a logged reason and the old state kept, when it cannot.</summary>
    bool Write(string name, string secret);

    void Delete(string name);
}
