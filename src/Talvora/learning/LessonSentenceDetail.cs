using Talvora.Engine.Scenes;

namespace Talvora;

public class LessonSentenceDetail : Component
{
    public static SceneInfo sceneInfo => SceneTable.LessonSentenceDetail;
}
