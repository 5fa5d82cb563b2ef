/*
 * Holds the scripted games of the sample world in one list, built once when the type is
 * initialised. Chain, Story and Master each turn a compact notation into the same record of mode,
 * topic, turns and comments. Chain takes its topic from the word of its first doodle, so building
 * the list fails if that doodle is not among the loaded ones; the other doodle names are stored
 * without a lookup. The order of the list carries meaning, so the place of a new game matters.
 */
using Msg;

namespace Tindaro.Server;

/// <summary>A game of the sample world; each turn names its doodle, gives its text, or does both.</summary>
internal sealed record SampleGame(EGameMode Mode, string Topic, (string? Doodle, string? Text)[] Turns, string[] Comments)
{
    /// <summary>Oldest first, which is also the order in which the open chains are handed out.</summary>
    public static IReadOnlyList<SampleGame> All { get; } =
    [
        Chain(["house", "火箭", "rocket", "鲸鱼", "whale", "喷泉"], "房子是怎么飞起来的", "从陆地到太空再到海里", "最后一棒只看见了水花"),
        Chain(["turtle", "西瓜", "watermelon", "帆船", "sailboat", "一帆风顺"], "乌龟：我不甜", "切开的西瓜确实像条船", "结局还挺吉利"),
        Chain(["umbrella", "热气球", "balloon", "冰淇淋", "icecream", "甜筒"], "越猜越好吃", "每一步都很有道理", "看饿了", "哈哈哈哈"),
        Story(
            "小猫想去看海",
            [
                ("cat", "小猫从来没有见过大海"),
                ("house", "一天清早，它锁好门出发了"),
                ("balloon", "它搭上一只路过的热气球"),
                ("sailboat", "热气球没气了，正好落在帆船上"),
                ("whale", "一头鲸鱼喷着水来打招呼"),
                ("cat", "小猫想：这条鱼，我可带不回家"),
            ],
            "结尾太可爱了", "鲸鱼：好险", "想看续集"),
        Story(
            "雪人的暑假",
            [
                ("snowman", "雪人决定留下来看看夏天"),
                ("umbrella", "它借来一把大伞挡太阳"),
                ("sunflower", "它第一次看见了向日葵"),
                ("watermelon", "还尝了一口冰镇西瓜"),
                ("rocket", "实在太热，只好坐火箭回北极"),
                ("icecream", "临走时，它给大家留下一支冰淇淋"),
            ],
            "这支冰淇淋我不敢吃", "好温柔的故事", "冬天见！"),
        Master("慢慢来，比较快", "turtle", "表情好淡定"),
        Master("我想住的地方", "house", "还缺室友吗"),
        Master("夏天的味道", "watermelon", "一看就很甜", "中间那口留给我"),
        Master("飞向月球", "rocket", "三、二、一，发射！"),
        Master("向着太阳", "sunflower", "看了心情真好", "颜色真漂亮"),
        Master("深海里的朋友", "whale", "好圆的鲸鱼", "收藏了", "水花是点睛之笔"),

        Chain(["cat"], "这个我会猜"),
        Chain(["sunflower", "向日葵"], "下一棒加油"),
        Chain(["snowman", "冰淇淋", "icecream", "热气球", "balloon"], "就差最后一棒了"),
        Story("乌龟的大计划", [("turtle", "乌龟说，这次比赛它一定要赢"), ("rocket", "于是它悄悄订了一枚火箭")], "兔子还不知道吧"),
        Story(
            "下雨天的客人",
            [
                ("umbrella", "雨下了整整一个星期"),
                ("house", "小房子门前变成了一条河"),
                ("sailboat", "一艘帆船停在了窗户外面"),
                ("cat", "船长是一只湿漉漉的小猫"),
                ("whale", "它说：后面还有一位朋友，个子有点大"),
            ],
            "门够宽吗"),
    ];

    /// <summary>A Normal chain, in which doodles and guesses alternate.</summary>
    private static SampleGame Chain(string[] turns, params string[] comments) => new(
        EGameMode.GmNormal,
        Doodle.Named(turns[0]).Word,
        [.. turns.Select((turn, round) => round % 2 == 0 ? (turn, null) : ((string?)null, (string?)turn))],
        comments);

    /// <summary>
    /// Pairs each doodle with its sentence, in the order of telling. The topic is given separately
    /// instead of being taken from a doodle, and no name is looked up, so a misspelt one does not
    /// show here.
    /// </summary>
    private static SampleGame Story(string topic, (string?, string?)[] turns, params string[] comments) =>
        new(EGameMode.GmStory, topic, turns, comments);

    /// <summary>
    /// Makes a game of a single turn whose text repeats the topic: the topic 飞向月球 with the doodle
    /// rocket gives the one turn (rocket, 飞向月球).
    /// </summary>
    private static SampleGame Master(string topic, string doodle, params string[] comments) =>
        new(EGameMode.GmDrawMaster, topic, [(doodle, topic)], comments);
}
