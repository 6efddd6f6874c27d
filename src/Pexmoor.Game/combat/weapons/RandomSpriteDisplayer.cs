namespace InGame.Actors;

/// <summary>Flicks through its sprites in a shuffled order, each with a jolt and at a random angle.</summary>
public sealed class RandomSpriteDisplayer : Component
{
    internal Sprite[] _randomSprites = [];
    internal float _spriteChangeInterval = 0.2f;
    internal float _punchEaseEffectScale = 0.5f;

    protected override IEnumerator StartRoutine()
    {
        var renderer = Require<SpriteRenderer>();
        Collection.Shuffle(_randomSprites);
        for (int index = 0; ; index = (index + 1) % _randomSprites.Length)
        {
            transform.localEulerAngles = new Vector3(0f, 0f, Random.Range(0f, 360f));
            transform.CompleteTweens();
            transform.PunchScale(Vector3.one * _punchEaseEffectScale, _spriteChangeInterval);
            renderer.sprite = _randomSprites[index];
            yield return Wait.Seconds(_spriteChangeInterval);
        }
    }
}
