using System.IO.Compression;
using System.Text;

namespace Talvora.UserInfo.Tests;

/// <summary>
/// A content root as the content build lays it out, holding one volume "108_J_1_T": lessons U1 and U2
/// (three games each) and the boss battle B1, which requires both.
/// </summary>
public static class FixtureContentRoot
{
    public const string Volume = "108_J_1_T";

    public static string Write(string folder)
    {
        var platform = Path.Combine(folder, "28/production/Android");
        Directory.CreateDirectory(Path.Combine(platform, "bundles"));
        const string lessons = """
            {"items":[
              {"type":"LESSON","code":"108_J_1_T_U1","word":["U1_W01","U1_W02"],"spellGameWord":["U1_W03"],"required":[]},
              {"type":"LESSON","code":"108_J_1_T_U2","word":["U2_W01"],"bossGameWord":["U2_W02"],"required":[]},
              {"type":"BOSS","code":"108_J_1_T_B1","word":[],"required":["108_J_1_T_U1","108_J_1_T_U2"]}
            ]}
            """;
        const string bundle = "/bundles/108_j_1_t.108.00000000000000000000000000000001.bundle";
        using (var archive = ZipFile.Open(Path.Combine(platform, bundle.TrimStart('/')), ZipArchiveMode.Create))
        {
            using var writer = new StreamWriter(archive.CreateEntry($"text/108_Lesson_{Volume}.json").Open(), Encoding.UTF8);
            writer.Write(lessons);
        }
        File.WriteAllText(Path.Combine(platform, "AssetBundleVolumeList.json"),
            $$"""{"items":[{"code":"108_j_1_t.108","path":"{{bundle}}","hash":"00000000000000000000000000000001","crc":0}]}""");
        return folder;
    }
}
