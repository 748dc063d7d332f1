using System.Text.Json.Serialization;

namespace Nurie.ContentStudio.Tree.Records;

/// <summary>The remote configuration values served to the game; debug mode reads the "dev_" twins.</summary>
public sealed record RemoteConfigFile(
    [property: JsonPropertyName("reward_tweet_clearimage_int")] long RewardTweetClearImage,
    [property: JsonPropertyName("dev_reward_tweet_clearimage_int")] long DevRewardTweetClearImage,
    [property: JsonPropertyName("reward_insta_clearimage_int")] long RewardInstaClearImage,
    [property: JsonPropertyName("dev_reward_insta_clearimage_int")] long DevRewardInstaClearImage,
    [property: JsonPropertyName("ver_android_str")] string VerAndroid,
    [property: JsonPropertyName("dev_ver_android_str")] string DevVerAndroid);
