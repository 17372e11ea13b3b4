using Brickway.Engine.Core;

namespace Brickway.Game.Data;

/// <summary>A shared list of templates: the hero skin models, skin i at entry i.</summary>
public sealed class SharedObjectList(string name) : SharedList<Template>(name);
