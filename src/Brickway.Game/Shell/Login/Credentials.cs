using Brickway.Engine.Runtime;

namespace Brickway.Game.Shell.Login;

/// <summary>The running game's credential store: the desktop file store unless another was installed.</summary>
public static class Credentials
{
    public static ICredentialStore Store
    {
        get
        {
            var services = World.Current.Services;
            var store = services.Get<ICredentialStore>();
            if (store == null) services.Set(store = FileCredentialStore.ForDataFolder());
            return store;
        }
        set => World.Current.Services.Set(value);
    }
}
