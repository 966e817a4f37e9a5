varying vec2 vInside; // Pixels within the outlines of the fire and the view range.
varying float vReach;

#ifdef VERTEX
// A wedge's outline runs straight from its own range to its neighbour's, so that all of them join up.
float inside(vec2 place, vec2 shares, float radius)
{
    vec2 from = vec2(0, shares.x);
    vec2 along = aNormal.xz * shares.y - from;
    return dot(place - from, vec2(along.y, -along.x)) / max(length(along), 1e-6) * radius;
}

void main()
{
    vec4 ranges = part(3); // The shares of the fire and the view range along the wedge's first edge, then along its second.
    float radius = part(4).x; // The pixels to a whole radius.

    // The wedge shrinks to what it shows.
    vReach = dot(aUv, max(ranges.xz, ranges.yw));
    vec3 position = aPosition * vReach;
    vInside = vec2(inside(position.xz, ranges.xz, radius), inside(position.xz, ranges.yw, radius));
    gl_Position = vec4((uToClip * vec4(toWorld(position), 1)).xy, 0, 1);
}
#else
const vec4 Brass = vec4(1, 0.82, 0.28, 1);
const vec4 Sky = vec4(0.45, 0.72, 1, 1);

void main()
{
    // Each range is a wash that deepens outward, with a crisp rim. Well within the fire, the view has only its rim.
    vec2 within = clamp(vInside, 0, 1);
    vec2 rim = clamp(2.8 - vInside, 0, 1) * 0.7;
    vec2 strength = within * (rim + 0.05 + 0.12 * vReach);
    pixel = Brass * strength.x + Sky * max(strength.y * (1 - within.x), within.y * rim.y * clamp(vInside.x - 3, 0, 1));
}
#endif
