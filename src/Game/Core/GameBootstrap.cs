namespace Game.Core;

/// <summary>
/// Starts a run: fresh statics, the services object placed and kept, then the start scene. The first
/// scene ("spl") places the services itself, so starting there places nothing beforehand; any other
/// start scene gets them first, so every scene runs with the services.
/// </summary>
public static class GameBootstrap
{
    public const string ServicesTemplate = "Services";

    /// <summary>The scene that places the services object itself.</summary>
    public const string FirstScene = "spl";

    public const string HomeScene = "Home";

    /// <summary>False (and an error logged) when the scene cannot be loaded.</summary>
    public static bool Start(EngineHost host, string scene)
    {
        Prepare(host, scene);
        return host.Scenes.LoadScene(scene);
    }

    /// <summary>
    /// Everything a run does before its first scene loads: fresh statics, the launch's seeded keys (a bad
    /// seed file throws <see cref="PrefsSeedException"/>) and, unless the scene places them, the services.
    /// </summary>
    public static void Prepare(EngineHost host, string scene)
    {
        host.MakeCurrent();
        StaticState.ResetAll();
        PrefsSeed.ApplySetting(host);
        ControlNames.Install(host);
        TouchControls.Apply(host);

        // A run that starts at home arrives as the splash's way home does: there is no level result to show.
        if (scene == HomeScene)
        {
            Game.Screens.MainMenuManager.isHome = true;
            Game.Screens.HomeArrival.Apply(host);
        }

        if (scene != FirstScene)
        {
            PlaceServices(host);
        }
    }

    /// <summary>A kept copy of the services template, or null (logged) when the template is missing.</summary>
    public static GameObject? PlaceServices(EngineHost host)
    {
        host.MakeCurrent();
        var template = host.Resources.LoadTemplate(ServicesTemplate);
        if (template is null)
        {
            host.Log.Error($"the '{ServicesTemplate}' template is missing; the game runs without its services");
            return null;
        }

        var services = EngineObject.Instantiate(template);
        services.Name = ServicesTemplate;
        EngineObject.DontDestroyOnLoad(services);
        return services;
    }
}
