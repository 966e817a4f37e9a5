// The sun is far and the camera orthographic, so light is worked out per vertex.

#ifdef FROST
#define PAINT
#endif

varying vec2 vUv;
varying vec4 vTint; // The factor on the picture.
#ifdef PAINT
varying vec3 vUnpainted; // Bare parts and sheen, which the picture leaves alone.
#endif
#ifdef SNOW
varying vec4 vSnow; // Its lit colour, and how well it lies.
varying vec2 vDrift;
#endif

#ifdef VERTEX
const vec3 Sky = vec3(0.50, 0.53, 0.58);
const vec3 Snow = vec3(0.9, 0.93, 0.97);
const float DriftSize = 30;

void main()
{
    vec4 color = part(3);
    vec4 tiling = part(4);
    vec4 sun = part(5); // Towards the sun, and the strength of the shading.
    vec4 paint = part(6);
    vec4 sheenNormal = part(7); // The normal that mirrors the sun into the camera, and the strength of that.
    vec3 place = toWorld(aPosition);
    vec3 normal = normalize(turnToWorld(aNormal) + vec3(0, 1e-6, 0));

    // A level face gets exactly 1, and so matches the painted ground around it.
    vec3 light = Sky * (0.76 + 0.24 * normal.y) + (1 - Sky) * max(dot(normal, sun.xyz), 0) / sun.y;
    light = mix(vec3(1), light, sun.w) * color.rgb;
    vUv = aUv * tiling.xy + tiling.zw;
#ifdef PAINT
    float sheen = pow(max(dot(normal, sheenNormal.xyz), 0), 28) * sheenNormal.w + (1 - paint.a) * 0.25;
    vTint = vec4(aColor.rgb * aColor.a * paint.rgb * light, 1);
    vec3 bare = aColor.rgb;
#ifdef FROST
    // Whatever is green or brown is taken for leaves, earth or sacking, where snow settles. Steel and red stars stay clear.
    float holds = step(aColor.a, 0.01) * step(bare.b, 0.8 * bare.g) * step(bare.r, 1.4 * bare.g);
    bare = mix(bare, Snow * min(0.62 + 0.8 * bare.g, 1), 0.85 * holds * smoothstep(0.2, 0.85, normal.y));
#endif
    vUnpainted = (bare * (1 - aColor.a) + sheen) * light;
#else
    vTint = vec4(aColor.rgb * light, 1) * color.a;
#endif
#ifdef SNOW
    vSnow = vec4(Snow * light * color.a, aColor.a * smoothstep(0.3, 0.65, normal.y));
    vDrift = place.xz / DriftSize;
#endif
    gl_Position = uToClip * vec4(place, 1);
}
#else
void main()
{
    vec4 texel = texture(uPicture, vUv);
    vec4 color = texel * vTint;
#ifdef PAINT
    color = vec4(color.rgb + vUnpainted, 1);
#endif
#ifdef SNOW
    // Snow lies in drifts. Where they thin it keeps to the light parts, so that tiles and planks show through.
    float drift = texture(uSecondPicture, vDrift).r;
    float depth = smoothstep(1.02, 1.42, drift + vSnow.a * 0.55 + dot(texel.rgb, Luma) * 0.7);
    color.rgb = mix(color.rgb, vSnow.rgb * (0.9 + 0.1 * drift) * texel.a, vSnow.a * mix(0.16, 0.94, depth));
#endif
    pixel = graded(color);
}
#endif
