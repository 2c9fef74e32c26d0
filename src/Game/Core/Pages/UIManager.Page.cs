using Game.Core;

namespace Quenlit;

public sealed partial class UIManager
{
    /// <summary>A named set of panels shown together, edited in the scene.</summary>
    [Serializable]
    public sealed class Page
    {
        public string? name;

        public List<UIPanel> panels = [];

        /// <summary>Panels this page leaves as they are.</summary>
        public List<UIPanel> ignoring_panels = [];

        /// <summary>Shown when the switcher starts and by <see cref="ShowDefaultPage"/>; the first one marked wins.</summary>
        public bool default_page;

        // Carried in the scene data; the switcher does not act on them.
        public bool show_ads;

        public bool setTimeScale = true;

        public float timeScale = 1f;

        public string soundtrack = "-";
    }
}
