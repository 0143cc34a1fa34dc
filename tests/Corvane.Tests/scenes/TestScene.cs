using Corvane.ScenesManager;

namespace Corvane.Tests.Scenes;

public sealed class TestScene : BaseScene
{
}
