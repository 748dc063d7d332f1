using Nurie.Engine.Core;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>The collaboration campaigns' intro. It follows no singleton rule: the start-up finds or creates its object once.</summary>
public sealed class CampaignIntroManager : Component;
