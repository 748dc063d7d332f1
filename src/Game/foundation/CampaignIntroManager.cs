using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>The collaboration campaigns' intro. It follows no singleton rule: the start-up finds or creates its object once.</summary>
public sealed class CampaignIntroManager : Component;
