varying vec2 vPlace;
uniform vec4 uRanges; // The shares of the fire and the view range, and the pixels to a whole radius.

#ifdef VERTEX
void main()
{
    // The wedge shrinks to what it shows, with room for the rim where its outline is a chord.
    vec3 position = aPosition * (max(uRanges.x, uRanges.y) * 1.02 + 3 / uRanges.z);
    vPlace = position.xz;
    gl_Position = vec4((uToClip * vec4(position, 1)).xy, 0, 1);
}
#else
const vec4 Brass = vec4(0.95, 0.78, 0.3, 1);
const vec4 Sky = vec4(0.45, 0.72, 1, 1);

// A crisp rim, with a glow that fades inward to a faint wash.
float band(float share, float wash)
{
    float inside = (share - length(vPlace)) * uRanges.z;
    float rim = clamp(1.5 - abs(inside), 0, 1) * 0.85;
    float glow = max(1 - inside / 40, 0);
    return max(rim, step(0, inside) * wash * (1 + 2 * glow * glow));
}

void main()
{
    vec4 fire = Brass * band(uRanges.x, 0.075);
    vec4 view = Sky * band(uRanges.y, 0.06) * step(uRanges.x + 1 / uRanges.z, min(length(vPlace), uRanges.y));
    pixel = fire + view;
}
#endif
