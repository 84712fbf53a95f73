using Talvora.Engine.Scenes;

namespace Talvora;

public class LessonWords : Component
{
    public static SceneInfo sceneInfo => SceneTable.LessonWords;
}
